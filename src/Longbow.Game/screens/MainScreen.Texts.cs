/*
 * Holds the main menu's captions in thirteen languages and the getters that pick one of them. Each
 * TextRow is a static value built once, with the English text first and the translations passed by
 * name. A getter hands Device.Language to its row's For and returns the string. Awake in the other
 * half of the class calls the getters once per screen and copies the results into the labels, so a
 * caption stays as it was set until a new screen wakes.
 */
namespace Longbow.Game;

public partial class MainScreen
{
    /// <summary>
    /// The translations are named arguments, so their order in a row has no effect, but a wrong
    /// name puts a text under another language.
    /// </summary>
    static readonly TextRow CampaignRow = new("CAMPAIGN",
        es: "CAMPAÑA", ru: "КАМПАНИЯ", pt: "CAMPANHA", ar: "حملة", pl: "KAMPANIA", fr: "CAMPAGNE", nl: "CAMPAGNE",
        de: "KAMPAGNE", tr: "KAMPANYA", zh: "运动", it: "CAMPAGNA", ja: "運動");

    /// <summary>
    /// Internal rather than private, so other classes in the assembly can take the same caption; a
    /// change of wording here reaches them too.
    /// </summary>
    internal static readonly TextRow ShopRow = new("SHOP",
        es: "TIENDA", ru: "МАГАЗИН", pt: "LOJA", ar: "المتجر", pl: "SKLEP", fr: "BOUTIQUE", nl: "WINKEL",
        de: "SHOP", tr: "MAĞAZA", zh: "商店", it: "NEGOZIO", ja: "ショップ");

    static readonly TextRow SniperRow = new("Sniper",
        es: "Francotirador", ru: "Снайпер", pt: "Atirador de elite", ar: "قناص", pl: "Snajper", fr: "Tireur d'élite",
        nl: "Sluipschutter", de: "Scharfschütze", tr: "Keskin Nişancı", zh: "狙击手", it: "Cecchino", ja: "スナイパー");

    /// <summary>
    /// Internal like ShopRow: code outside this class can read this row, so check for other readers
    /// before changing it.
    /// </summary>
    internal static readonly TextRow DailyGiftsRow = new("Daily Gift's",
        es: "Regalo diario", ru: "Ежедневный подарок", pt: "Presente diário", ar: "هدية يومية", pl: "Codzienny prezent",
        fr: "Cadeau du jour", nl: "Dagelijks cadeau", de: "Tagesgeschenk", tr: "Günlük Hediye", zh: "每日礼物",
        it: "Regalo giornaliero", ja: "デイリーギフト");

    internal static readonly TextRow CoinsRow = new("COINS",
        es: "MONEDAS", ru: "МОНЕТЫ", pt: "MOEDAS", ar: "العملات", pl: "MONETY", fr: "PIÈCES", nl: "MUNTEN",
        de: "MÜNZEN", tr: "ALTINLAR", zh: "金币", it: "MONETE", ja: "コイン");

    static readonly TextRow ArmourRow = new("ARMOUR",
        es: "ARMADURA", ru: "БРОНЯ", pt: "ARMADURA", ar: "الدروع", pl: "ZBROJA", fr: "ARMURE", nl: "HARNAS",
        de: "RÜSTUNG", tr: "ZIRH", zh: "护甲", it: "ARMATURA", ja: "防具");

    static readonly TextRow WeaponsRow = new("WEAPONS",
        es: "ARMAS", ru: "ОРУЖИЕ", pt: "ARMAS", ar: "الأسلحة", pl: "BROŃ", fr: "ARMES", nl: "WAPENS",
        de: "WAFFEN", tr: "SİLAHLAR", zh: "武器", it: "ARMI", ja: "武器");

    static readonly TextRow FewCoinsRow = new("FEW COINS",
        es: "UNAS MONEDAS", ru: "НЕМНОГО МОНЕТ", pt: "ALGUMAS MOEDAS", ar: "بعض العملات", pl: "KILKA MONET",
        fr: "QUELQUES PIÈCES", nl: "PAAR MUNTEN", de: "PAAR MÜNZEN", tr: "BİRKAÇ ALTIN", zh: "少量金币",
        it: "QUALCHE MONETA", ja: "少しのコイン");

    /// <summary>
    /// Six rows that differ only in the number given to Health. They are built when the class's
    /// static fields are initialised, and since Health uses nothing but its argument, their place
    /// among the other rows doesn't matter.
    /// </summary>
    static readonly TextRow TwoHealthRow = Health("2");
    static readonly TextRow ThreeHealthRow = Health("3");
    static readonly TextRow FourHealthRow = Health("4");
    static readonly TextRow FiveHealthRow = Health("5");
    static readonly TextRow SixHealthRow = Health("6");
    static readonly TextRow SevenHealthRow = Health("7");

    /// <summary>
    /// Builds one health caption by joining the number to fixed words in each language. Health("3")
    /// gives "3x health" in English and "3x salud" in Spanish. The number leads in most languages,
    /// but in Arabic it follows the multiplication sign at the end and in Japanese it sits between
    /// the two words, so a shared prefix could not replace the full row.
    /// </summary>
    static TextRow Health(string n) => new(n + "x health",
        es: n + "x salud", ru: n + "x здоровья", pt: n + "x vida", ar: "صحة ×" + n, pl: n + "x zdrowia",
        fr: n + "x santé", nl: n + "x gezondheid", de: n + "x Leben", tr: n + "x can", zh: n + "倍生命值",
        it: n + "x salute", ja: "体力" + n + "倍");

    static readonly TextRow ExitRow = new("DO YOU WANT TO EXIT THE GAME?.",
        es: "¿QUIERES SALIR DEL JUEGO?", ru: "ВЫ ХОТИТЕ ВЫЙТИ ИЗ ИГРЫ?", pt: "DESEJA SAIR DO JOGO ?.",
        ar: "هل تريد الخروج من اللعبة ؟.", pl: "CZY CHCESZ WYJŚĆ Z GRY ?.", fr: "VOULEZ-VOUS QUITTER LE JEU?.",
        nl: "WILT U HET SPEL VERLATEN ?.", de: "MÖCHTEN SIE DAS SPIEL BEENDEN?.", tr: "OYUNU ÇIKMAK İSTER MİSİNİZ?",
        zh: "您想退出游戏吗？", it: "VUOI USCIRE DAL GIOCO ?.", ja: "ゲームを終了しますか？s");

    static readonly TextRow YesRow = new("YES",
        es: "SI", ru: "ДА", pt: "SIM", ar: "نعم", pl: "TAK", fr: "OUI", nl: "JA", de: "JA", tr: "EVET",
        zh: "是", it: "SÌ", ja: "はい");

    static readonly TextRow NoRow = new("NO",
        es: "NO", ru: "НЕТ", pt: "NÃO", ar: "لا", pl: "NIE", fr: "NON", nl: "NEE", de: "NEIN", tr: "HAYIR",
        zh: "没有", it: "NO", ja: "番号");

    /// <summary>
    /// The getters read Device.Language at each call instead of keeping a language in a static
    /// field, so a screen that wakes later takes the language of that moment.
    /// </summary>
    string getcampaignText() => CampaignRow.For(Device.Language);
    /// <summary>
    /// The only getter here whose row lives elsewhere: the text is shared through CommonTexts, so
    /// editing it there changes it for its other readers too.
    /// </summary>
    string getendlessText() => CommonTexts.Endless.For(Device.Language);
    string getshopText() => ShopRow.For(Device.Language);
    string getsniperText() => SniperRow.For(Device.Language);
    string getdailygiftsText() => DailyGiftsRow.For(Device.Language);
    string getcoinsTextText() => CoinsRow.For(Device.Language);
    string getarmourText() => ArmourRow.For(Device.Language);
    string getweaponsText() => WeaponsRow.For(Device.Language);
    string getfewcoinsText() => FewCoinsRow.For(Device.Language);
    /// <summary>
    /// From here to getsevenhealthText the word in the name matches the number given to Health, and
    /// Awake pairs each getter with the label of the same number.
    /// </summary>
    string gettwohealthText() => TwoHealthRow.For(Device.Language);
    string getthreehealthText() => ThreeHealthRow.For(Device.Language);
    string getfourhealthText() => FourHealthRow.For(Device.Language);
    string getfivehealthText() => FiveHealthRow.For(Device.Language);
    string getsixhealthText() => SixHealthRow.For(Device.Language);
    string getsevenhealthText() => SevenHealthRow.For(Device.Language);
    string getexitText() => ExitRow.For(Device.Language);
    string getyesText() => YesRow.For(Device.Language);
    string getnoText() => NoRow.For(Device.Language);
}
