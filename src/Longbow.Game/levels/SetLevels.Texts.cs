/*
 * Supplies the words SetLevels.Awake writes into the best-score, pause and upgrade labels, each
 * picked from its row by Device.Language at the call, so a later language change does not reach
 * the labels from here.
 */
namespace Longbow.Game;

public partial class SetLevels
{
    // Short words: the caption sits in a narrow box beside the coins.
    static readonly TextRow BestScoreRow = new("BEST SCORE",
        es: "RÉCORD", ru: "РЕКОРД", pt: "RECORDE", ar: "أفضل نتيجة", pl: "REKORD", fr: "RECORD", nl: "RECORD",
        de: "REKORD", tr: "REKOR", zh: "最高分", it: "RECORD", ja: "ベストスコア");

    /// <summary>
    /// English is the unnamed first argument; the others are matched by name, so their order is
    /// free.
    /// </summary>
    static readonly TextRow PauseRow = new("PAUSE",
        es: "PAUSA", ru: "ПАУЗА", pt: "PAUSA", ar: "إيقاف مؤقت", pl: "PAUZA", fr: "PAUSE", nl: "PAUZE", de: "PAUSE",
        tr: "DURAKLATILDI", zh: "暂停", it: "PAUSA", ja: "ポーズ");

    static readonly TextRow UpgradeRow = new("Upgrade",
        es: "Mejorar", ru: "Улучшить", pt: "Melhorar", ar: "ترقية", pl: "Ulepsz", fr: "Améliorer", nl: "Upgraden",
        de: "Verbessern", tr: "Yükselt", zh: "升级", it: "Potenzia", ja: "強化");

    string getBestScoreText() => BestScoreRow.For(Device.Language);
    string getPauseText() => PauseRow.For(Device.Language);
    string getupgradeText() => UpgradeRow.For(Device.Language);
}
