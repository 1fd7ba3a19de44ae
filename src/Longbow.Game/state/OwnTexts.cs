/*
 * Keeps a static row for each caption and, at the end, Say, which turns a row into a string for
 * the language of the given world's device. What Say returns is plain text with no tie to the row,
 * so a label already written keeps its language until someone calls Say again. English is the
 * positional argument of each row and the translations go by name. RewardIn differs from the rest:
 * its text still holds a placeholder for the caller to fill.
 */
namespace Longbow.Game;

/// <summary>
/// Captions of the battle's own interface that no screen's text getter gives: the pause and results buttons, the
/// results figures, the pop-ups, the screen-kicks switch and the house ads. Each is in every language the game
/// speaks; the builders put them on their labels when a scene is made.
/// </summary>
public static class OwnTexts
{
    /// <summary>
    /// German has WEITER both here and in Next, so a caption cannot serve to tell the two buttons
    /// apart.
    /// </summary>
    public static readonly TextRow Resume = new("RESUME",
        es: "CONTINUAR", ru: "ПРОДОЛЖИТЬ", pt: "CONTINUAR", ar: "استئناف", pl: "WZNÓW", fr: "REPRENDRE",
        nl: "HERVATTEN", de: "WEITER", tr: "DEVAM ET", zh: "继续", it: "RIPRENDI", ja: "再開");

    public static readonly TextRow Restart = new("RESTART",
        es: "REINICIAR", ru: "ЗАНОВО", pt: "REINICIAR", ar: "إعادة البدء", pl: "OD NOWA", fr: "RECOMMENCER",
        nl: "OPNIEUW", de: "NEUSTART", tr: "YENİDEN BAŞLA", zh: "重新开始", it: "RICOMINCIA", ja: "リスタート");

    /// <summary>
    /// The Chinese says "next level", not just "next", so the row suits a button that moves on to
    /// another level and would read wrongly on one that turns a page.
    /// </summary>
    public static readonly TextRow Next = new("NEXT",
        es: "SIGUIENTE", ru: "ДАЛЕЕ", pt: "PRÓXIMO", ar: "التالي", pl: "DALEJ", fr: "SUIVANT",
        nl: "VOLGENDE", de: "WEITER", tr: "SONRAKİ", zh: "下一关", it: "AVANTI", ja: "次へ");

    public static readonly TextRow Map = new("MAP",
        es: "MAPA", ru: "КАРТА", pt: "MAPA", ar: "الخريطة", pl: "MAPA", fr: "CARTE",
        nl: "KAART", de: "KARTE", tr: "HARİTA", zh: "地图", it: "MAPPA", ja: "マップ");

    /// <summary>
    /// Russian, Polish, Dutch, German, Turkish and Italian say "menu" rather than "home"; the
    /// button has to lead to the main menu for these to hold.
    /// </summary>
    public static readonly TextRow Home = new("HOME",
        es: "INICIO", ru: "МЕНЮ", pt: "INÍCIO", ar: "الرئيسية", pl: "MENU", fr: "ACCUEIL",
        nl: "MENU", de: "MENÜ", tr: "ANA MENÜ", zh: "主页", it: "MENU", ja: "ホーム");

    /// <summary>
    /// Chinese and Japanese share the same word, literally "hit rate".
    /// </summary>
    public static readonly TextRow Accuracy = new("ACCURACY",
        es: "PRECISIÓN", ru: "ТОЧНОСТЬ", pt: "PRECISÃO", ar: "الدقة", pl: "CELNOŚĆ", fr: "PRÉCISION",
        nl: "PRECISIE", de: "PRÄZISION", tr: "İSABET", zh: "命中率", it: "PRECISIONE", ja: "命中率");

    /// <summary>
    /// The % is a literal part of the caption and not a format mark. It is a row of its own, so a
    /// new word for accuracy has to be entered here and in Accuracy.
    /// </summary>
    public static readonly TextRow AccuracyPercent = new("ACCURACY %",
        es: "PRECISIÓN %", ru: "ТОЧНОСТЬ %", pt: "PRECISÃO %", ar: "الدقة %", pl: "CELNOŚĆ %", fr: "PRÉCISION %",
        nl: "PRECISIE %", de: "PRÄZISION %", tr: "İSABET %", zh: "命中率 %", it: "PRECISIONE %", ja: "命中率 %");

    /// <summary>
    /// The factor is fixed in the text, before the noun in most languages and after it in Chinese
    /// and Japanese. That is why the caption is not put together from Coins and a number.
    /// </summary>
    public static readonly TextRow DoubleCoins = new("x2 COINS",
        es: "x2 MONEDAS", ru: "x2 МОНЕТЫ", pt: "x2 MOEDAS", ar: "x2 عملات", pl: "x2 MONETY", fr: "x2 PIÈCES",
        nl: "x2 MUNTEN", de: "x2 MÜNZEN", tr: "x2 ALTIN", zh: "金币 x2", it: "x2 MONETE", ja: "コイン x2");

    public static readonly TextRow Kills = new("KILLS",
        es: "BAJAS", ru: "УБИТО", pt: "ABATES", ar: "القتلى", pl: "ZABICI", fr: "ÉLIMINÉS",
        nl: "VERSLAGEN", de: "BESIEGT", tr: "ÖLDÜRME", zh: "击杀", it: "UCCISIONI", ja: "撃破数");

    /// <summary>
    /// The German is just "fired", without a word for arrows, so it relies on standing beside the
    /// arrow figure.
    /// </summary>
    public static readonly TextRow ArrowsUsed = new("ARROWS USED",
        es: "FLECHAS USADAS", ru: "ВЫПУЩЕНО СТРЕЛ", pt: "FLECHAS USADAS", ar: "الأسهم المستخدمة", pl: "UŻYTE STRZAŁY",
        fr: "FLÈCHES TIRÉES", nl: "GEBRUIKTE PIJLEN", de: "VERSCHOSSEN", tr: "KULLANILAN OK", zh: "用箭数",
        it: "FRECCE USATE", ja: "使った矢");

    /// <summary>
    /// A caption for a count, plural where the language marks it; the pop for a single hit has its
    /// own row, as several languages word the two differently.
    /// </summary>
    public static readonly TextRow Headshots = new("HEADSHOTS",
        es: "A LA CABEZA", ru: "В ГОЛОВУ", pt: "NA CABEÇA", ar: "إصابات الرأس", pl: "W GŁOWĘ", fr: "TIRS À LA TÊTE",
        nl: "HOOFDSCHOTEN", de: "KOPFTREFFER", tr: "KAFA VURUŞU", zh: "爆头", it: "IN TESTA", ja: "ヘッドショット");

    public static readonly TextRow Coins = new("COINS",
        es: "MONEDAS", ru: "МОНЕТЫ", pt: "MOEDAS", ar: "العملات", pl: "MONETY", fr: "PIÈCES",
        nl: "MUNTEN", de: "MÜNZEN", tr: "ALTIN", zh: "金币", it: "MONETE", ja: "コイン");

    /// <summary>The pop that rises from a head-shot.</summary>
    public static readonly TextRow HeadshotPop = new("HEADSHOT!",
        es: "¡A LA CABEZA!", ru: "В ГОЛОВУ!", pt: "NA CABEÇA!", ar: "في الرأس!", pl: "W GŁOWĘ!", fr: "EN PLEINE TÊTE !",
        nl: "HOOFDSCHOT!", de: "KOPFTREFFER!", tr: "KAFADAN!", zh: "爆头！", it: "IN TESTA!", ja: "ヘッドショット！");

    /// <summary>
    /// The whole caption is translated, state included, because the words for on and off vary:
    /// Spanish, French and Italian use yes and no. The part before the colon has to match
    /// ScreenKicksOff, or the label would seem to change its subject when switched.
    /// </summary>
    public static readonly TextRow ScreenKicksOn = new("SCREEN KICKS: ON",
        es: "SACUDIDAS: SÍ", ru: "ТРЯСКА: ВКЛ", pt: "TREMOR: LIGADO", ar: "اهتزاز الشاشة: تشغيل", pl: "WSTRZĄSY: WŁ.",
        fr: "SECOUSSES : OUI", nl: "SCHOKKEN: AAN", de: "WACKELN: AN", tr: "SARSINTI: AÇIK", zh: "屏幕震动：开",
        it: "SCOSSE: SÌ", ja: "画面の揺れ：オン");

    public static readonly TextRow ScreenKicksOff = new("SCREEN KICKS: OFF",
        es: "SACUDIDAS: NO", ru: "ТРЯСКА: ВЫКЛ", pt: "TREMOR: DESLIGADO", ar: "اهتزاز الشاشة: إيقاف", pl: "WSTRZĄSY: WYŁ.",
        fr: "SECOUSSES : NON", nl: "SCHOKKEN: UIT", de: "WACKELN: AUS", tr: "SARSINTI: KAPALI", zh: "屏幕震动：关",
        it: "SCOSSE: NO", ja: "画面の揺れ：オフ");

    // ---------------------------------------------------------------- house ads

    public static readonly TextRow Armoury = new("LONGBOW ARMOURY",
        es: "ARMERÍA LONGBOW", ru: "ОРУЖЕЙНАЯ LONGBOW", pt: "ARSENAL LONGBOW", ar: "مستودع أسلحة LONGBOW",
        pl: "ZBROJOWNIA LONGBOW", fr: "ARMURERIE LONGBOW", nl: "WAPENKAMER LONGBOW", de: "LONGBOW-WAFFENKAMMER",
        tr: "LONGBOW CEPHANELİĞİ", zh: "长弓军械库", it: "ARMERIA LONGBOW", ja: "ロングボウ武器庫");

    /// <summary>
    /// Names a bow for the ads only. The shop takes its bow names from the sprites, so renaming one
    /// here does not rename it there.
    /// </summary>
    public static readonly TextRow FlameBow = new("FLAME BOW",
        es: "ARCO DE LLAMAS", ru: "ОГНЕННЫЙ ЛУК", pt: "ARCO DE CHAMAS", ar: "قوس اللهب", pl: "ŁUK PŁOMIENI",
        fr: "ARC DE FEU", nl: "VLAMMENBOOG", de: "FLAMMENBOGEN", tr: "ALEV YAYI", zh: "烈焰弓", it: "ARCO DI FIAMME",
        ja: "炎の弓");

    /// <summary>
    /// Goes with FlameBow; each pitch leaves the bow unnamed and relies on the name row beside it.
    /// </summary>
    public static readonly TextRow FlamePitch = new("Arrows that set the battlefield ablaze.",
        es: "Flechas que incendian el campo de batalla.", ru: "Стрелы, что поджигают поле боя.",
        pt: "Flechas que incendeiam o campo de batalha.", ar: "سهام تشعل ساحة المعركة.",
        pl: "Strzały, które podpalają pole bitwy.", fr: "Des flèches qui embrasent le champ de bataille.",
        nl: "Pijlen die het slagveld in vuur zetten.", de: "Pfeile, die das Schlachtfeld in Brand setzen.",
        tr: "Savaş alanını ateşe veren oklar.", zh: "让战场燃起熊熊烈火的箭。",
        it: "Frecce che incendiano il campo di battaglia.", ja: "戦場を炎で包む矢。");

    public static readonly TextRow FrostBow = new("FROST BOW",
        es: "ARCO DE ESCARCHA", ru: "ЛЕДЯНОЙ ЛУК", pt: "ARCO DE GELO", ar: "قوس الصقيع", pl: "ŁUK MROZU",
        fr: "ARC DE GIVRE", nl: "IJSBOOG", de: "FROSTBOGEN", tr: "BUZ YAYI", zh: "冰霜弓", it: "ARCO DI GHIACCIO",
        ja: "氷の弓");

    /// <summary>
    /// An order to the player, not a description, and the enemy is only "them" in most languages,
    /// so it needs the bow's name near it to make sense.
    /// </summary>
    public static readonly TextRow FrostPitch = new("Freeze them where they stand.",
        es: "Congélalos donde están.", ru: "Заморозь их на месте.", pt: "Congele-os onde estão.",
        ar: "جمّدهم في أماكنهم.", pl: "Zamroź ich w miejscu.", fr: "Gelez-les sur place.", nl: "Bevries ze ter plekke.",
        de: "Friere sie auf der Stelle ein.", tr: "Onları oldukları yerde dondur.", zh: "让敌人原地冻结。",
        it: "Congelali dove si trovano.", ja: "敵をその場で凍らせる。");

    public static readonly TextRow VolleyBow = new("VOLLEY BOW",
        es: "ARCO DE RÁFAGA", ru: "ЛУК ЗАЛПА", pt: "ARCO DE RAJADA", ar: "قوس الرشقات", pl: "ŁUK SALWY",
        fr: "ARC DE SALVE", nl: "SALVOBOOG", de: "SALVENBOGEN", tr: "YAYLIM YAYI", zh: "齐射弓", it: "ARCO A RAFFICA",
        ja: "連射の弓");

    /// <summary>
    /// Gives the count of five in words, as Bow8Row of the weapons page does separately. Nothing
    /// links the two texts, so a changed count has to be entered in each.
    /// </summary>
    public static readonly TextRow VolleyPitch = new("Five arrows with every pull.",
        es: "Cinco flechas en cada tiro.", ru: "Пять стрел за один выстрел.", pt: "Cinco flechas a cada disparo.",
        ar: "خمسة سهام في كل رمية.", pl: "Pięć strzał przy każdym naciągu.", fr: "Cinq flèches à chaque tir.",
        nl: "Vijf pijlen per schot.", de: "Fünf Pfeile mit jedem Schuss.", tr: "Her çekişte beş ok.",
        zh: "每次拉弓射出五支箭。", it: "Cinque frecce a ogni tiro.", ja: "一度に五本の矢。");

    /// <summary>
    /// Names no bow, so the same line can stand under any of the advertised ones.
    /// </summary>
    public static readonly TextRow InTheShop = new("Now in the shop",
        es: "Ya en la tienda", ru: "Уже в магазине", pt: "Já na loja", ar: "متوفر الآن في المتجر", pl: "Już w sklepie",
        fr: "Disponible en boutique", nl: "Nu in de winkel", de: "Jetzt im Shop", tr: "Şimdi mağazada",
        zh: "现已在商店上架", it: "Ora nel negozio", ja: "ショップで販売中");

    /// <summary>A rewarded ad's countdown; {0} is the seconds left.</summary>
    public static readonly TextRow RewardIn = new("Reward in {0} s",
        es: "Recompensa en {0} s", ru: "Награда через {0} с", pt: "Recompensa em {0} s", ar: "المكافأة خلال {0} ث",
        pl: "Nagroda za {0} s", fr: "Récompense dans {0} s", nl: "Beloning over {0} s", de: "Belohnung in {0} s",
        tr: "Ödül {0} sn sonra", zh: "{0} 秒后获得奖励", it: "Ricompensa tra {0} s", ja: "あと{0}秒で報酬");

    /// <summary>The row's text in the device's language, as the scene is built.</summary>
    public static string Say(this TextRow row, Engine.World world) => row.For(world.Device.Language);
}
