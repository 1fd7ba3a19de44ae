/*
 * Holds the translated wording for headings, captions and hints, and turns a row into the one
 * string a label shows. The builders pass a row and their world to Text, which picks the entry for
 * that device's language, and hand the result on to PanelKit, as BuildChart does with
 * ChartCaption. The rows are static and readonly, so they are set up once and shared by every
 * world, while the language is read at each call.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Headings and fixed captions of the main scene's panels, which come with the scene.</summary>
public static partial class MainScene
{
    /// <summary>
    /// The English wording is the positional first argument and must stay in front; the
    /// translations are named by language code, so their order is free.
    /// </summary>
    static readonly TextRow SettingsTitle = new("SETTINGS",
        es: "AJUSTES", ru: "НАСТРОЙКИ", pt: "AJUSTES", ar: "الإعدادات", pl: "USTAWIENIA", fr: "RÉGLAGES",
        nl: "INSTELLINGEN", de: "EINSTELLUNGEN", tr: "AYARLAR", zh: "设置", it: "IMPOSTAZIONI", ja: "設定");

    static readonly TextRow SoundCaption = new("SOUND",
        es: "SONIDO", ru: "ЗВУК", pt: "SOM", ar: "الصوت", pl: "DŹWIĘK", fr: "SON", nl: "GELUID", de: "TON",
        tr: "SES", zh: "音效", it: "SUONO", ja: "効果音");

    /// <summary>
    /// Capitals are typed into each translation because they depend on the language: Turkish needs
    /// the dotted İ in MÜZİK, which a culture-neutral upper-casing of "müzik" would lose.
    /// </summary>
    static readonly TextRow MusicCaption = new("MUSIC",
        es: "MÚSICA", ru: "МУЗЫКА", pt: "MÚSICA", ar: "الموسيقى", pl: "MUZYKA", fr: "MUSIQUE", nl: "MUZIEK",
        de: "MUSIK", tr: "MÜZİK", zh: "音乐", it: "MUSICA", ja: "音楽");

    static readonly TextRow PictureCaption = new("BATTLEFIELD",
        es: "CAMPO DE BATALLA", ru: "ПОЛЕ БОЯ", pt: "CAMPO DE BATALHA", ar: "ساحة المعركة", pl: "POLE BITWY",
        fr: "CHAMP DE BATAILLE", nl: "SLAGVELD", de: "SCHLACHTFELD", tr: "SAVAŞ ALANI", zh: "战场", it: "CAMPO DI BATTAGLIA",
        ja: "戦場");

    static readonly TextRow TintCaption = new("SKY COLOUR",
        es: "COLOR DEL CIELO", ru: "ЦВЕТ НЕБА", pt: "COR DO CÉU", ar: "لون السماء", pl: "KOLOR NIEBA",
        fr: "COULEUR DU CIEL", nl: "KLEUR VAN DE LUCHT", de: "HIMMELSFARBE", tr: "GÖKYÜZÜ RENGİ", zh: "天空颜色",
        it: "COLORE DEL CIELO", ja: "空の色");

    /// <summary>
    /// Portuguese, Dutch and German spell the word as English does, so the equal entries are
    /// translations and not gaps.
    /// </summary>
    static readonly TextRow EliteTitle = new("ELITE",
        es: "ÉLITE", ru: "ЭЛИТА", pt: "ELITE", ar: "النخبة", pl: "ELITA", fr: "ÉLITE", nl: "ELITE", de: "ELITE",
        tr: "SEÇKİN", zh: "精英", it: "ÉLITE", ja: "エリート");

    static readonly TextRow ComingSoonCaption = new("COMING SOON",
        es: "PRÓXIMAMENTE", ru: "СКОРО", pt: "EM BREVE", ar: "قريباً", pl: "WKRÓTCE", fr: "BIENTÔT", nl: "BINNENKORT",
        de: "DEMNÄCHST", tr: "YAKINDA", zh: "即将推出", it: "PROSSIMAMENTE", ja: "近日公開");

    static readonly TextRow InfoTitle = new("HOW TO PLAY",
        es: "CÓMO JUGAR", ru: "КАК ИГРАТЬ", pt: "COMO JOGAR", ar: "طريقة اللعب", pl: "JAK GRAĆ", fr: "COMMENT JOUER",
        nl: "HOE TE SPELEN", de: "SO WIRD GESPIELT", tr: "NASIL OYNANIR", zh: "玩法", it: "COME GIOCARE", ja: "遊び方");

    /// <summary>
    /// Describes the shooting gesture in words, so a change to the controls means rewording all
    /// thirteen languages here.
    /// </summary>
    static readonly TextRow InfoAim = new("Drag back anywhere and let go to shoot.",
        es: "Arrastra hacia atrás en cualquier lugar y suelta para disparar.", ru: "Потяните назад в любом месте и отпустите, чтобы выстрелить.",
        pt: "Arraste para trás em qualquer lugar e solte para atirar.", ar: "اسحب للخلف في أي مكان ثم أفلت للرمي.",
        pl: "Przeciągnij w tył w dowolnym miejscu i puść, aby strzelić.", fr: "Tirez en arrière n'importe où et relâchez pour tirer.",
        nl: "Sleep ergens naar achteren en laat los om te schieten.", de: "Irgendwo zurückziehen und loslassen, um zu schießen.",
        tr: "Herhangi bir yerde geri çekin ve atmak için bırakın.", zh: "在任意位置向后拖动，松开即可射击。",
        it: "Trascina indietro ovunque e rilascia per tirare.", ja: "どこでも後ろに引いて、離すと矢を放ちます。");

    static readonly TextRow InfoHead = new("A head-shot fells most enemies at once.",
        es: "Un disparo a la cabeza derriba a casi todos los enemigos.", ru: "Выстрел в голову сразу валит почти любого врага.",
        pt: "Um tiro na cabeça derruba a maioria dos inimigos.", ar: "إصابة الرأس تُسقط معظم الأعداء فوراً.",
        pl: "Strzał w głowę od razu powala większość wrogów.", fr: "Un tir à la tête abat la plupart des ennemis d'un coup.",
        nl: "Een hoofdschot velt de meeste vijanden in één keer.", de: "Ein Kopftreffer fällt die meisten Gegner sofort.",
        tr: "Kafa vuruşu çoğu düşmanı anında devirir.", zh: "爆头能一击击倒大多数敌人。",
        it: "Un colpo alla testa abbatte subito quasi tutti i nemici.", ja: "ヘッドショットでほとんどの敵を一撃で倒せます。");

    /// <summary>
    /// The measure is arrows per enemy, not arrows in total: 6 arrows for 3 enemies is 2 each,
    /// which beats 5 arrows for 2 enemies at 2.5 each.
    /// </summary>
    static readonly TextRow InfoStars = new("Fewer arrows per enemy earn more stars.",
        es: "Menos flechas por enemigo dan más estrellas.", ru: "Меньше стрел на врага — больше звёзд.",
        pt: "Menos flechas por inimigo rendem mais estrelas.", ar: "سهام أقل لكل عدو تمنحك نجوماً أكثر.",
        pl: "Mniej strzał na wroga to więcej gwiazdek.", fr: "Moins de flèches par ennemi, plus d'étoiles.",
        nl: "Minder pijlen per vijand levert meer sterren op.", de: "Weniger Pfeile pro Gegner bringen mehr Sterne.",
        tr: "Düşman başına daha az ok, daha çok yıldız kazandırır.", zh: "每个敌人用的箭越少，星星越多。",
        it: "Meno frecce per nemico danno più stelle.", ja: "敵一体あたりの矢が少ないほど星が増えます。");

    /// <summary>
    /// BuildChart gives this a 1300 by 44 box at size 30, and Caption lets it shrink to 15 at the
    /// least, so a much longer translation may not fit.
    /// </summary>
    static readonly TextRow ChartCaption = new("BEST ACCURACY, LEVEL BY LEVEL",
        es: "MEJOR PRECISIÓN, NIVEL A NIVEL", ru: "ЛУЧШАЯ ТОЧНОСТЬ ПО УРОВНЯМ", pt: "MELHOR PRECISÃO, NÍVEL A NÍVEL",
        ar: "أفضل دقة في كل مستوى", pl: "NAJLEPSZA CELNOŚĆ W KAŻDYM POZIOMIE", fr: "MEILLEURE PRÉCISION, NIVEAU PAR NIVEAU",
        nl: "BESTE NAUWKEURIGHEID PER NIVEAU", de: "BESTE TREFFERQUOTE JE LEVEL", tr: "SEVİYE SEVİYE EN İYİ İSABET",
        zh: "各关最佳命中率", it: "MIGLIOR PRECISIONE, LIVELLO PER LIVELLO", ja: "レベルごとの最高命中率");

    /// <summary>
    /// Returns a plain string chosen at the time of the call, so a label filled from it does not
    /// follow a later language change by itself. Rows kept in other classes work too, as BuildShop
    /// shows with MainScreen.ShopRow.
    /// </summary>
    static string Text(World world, TextRow row) => row.For(world.Device.Language);
}
