/*
 * Supplies the results panel's captions by looking up a row for Device.Language on each call.
 * Awake asks for the retry caption, Start and its outcome methods for the rest. The level and
 * endless words come from CommonTexts, which LevelCaption reads too.
 */
namespace Longbow.Game;

public partial class Results
{
    static readonly TextRow TryAgainRow = new("TRY AGAIN",
        es: "REINTENTAR", ru: "ЕЩЁ РАЗ", pt: "TENTAR DE NOVO", ar: "حاول مجددًا", pl: "SPRÓBUJ PONOWNIE",
        fr: "RÉESSAYER", nl: "OPNIEUW", de: "NOCHMAL", tr: "TEKRAR DENE", zh: "再试一次", it: "RIPROVA",
        ja: "リトライ");

    static readonly TextRow FailedRow = new("FAILED",
        es: "FALLIDO", ru: "ПРОВАЛ", pt: "FALHOU", ar: "فشلت", pl: "PORAŻKA", fr: "ÉCHEC", nl: "MISLUKT",
        de: "GESCHEITERT", tr: "BAŞARISIZ", zh: "失败", it: "FALLITO", ja: "失敗");

    static readonly TextRow CompletedRow = new("COMPLETED",
        es: "COMPLETADO", ru: "ПРОЙДЕНО", pt: "CONCLUÍDO", ar: "اكتمل", pl: "UKOŃCZONO", fr: "TERMINÉ",
        nl: "VOLTOOID", de: "GESCHAFFT", tr: "TAMAMLANDI", zh: "完成", it: "COMPLETATO", ja: "クリア");

    string gettryagainText() => TryAgainRow.For(Device.Language);
    string getFailedText() => FailedRow.For(Device.Language);
    /// <summary>
    /// Callers append a space and the number, so level 7 reads "LEVEL 7" in English.
    /// </summary>
    string getLevelTagsText() => CommonTexts.Level.For(Device.Language);
    /// <summary>
    /// Start sets this for an endless run too, and EndlessOver then overwrites it.
    /// </summary>
    string completedStatusText() => CompletedRow.For(Device.Language);
    string getEndlessText() => CommonTexts.Endless.For(Device.Language);
}
