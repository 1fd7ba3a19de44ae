/*
 * Holds Endless's retry line in its languages; Awake puts the row's text for Device.Language into
 * greattryagainText, so the language is read when the scene's script wakes.
 */
namespace Longbow.Game;

public partial class Endless
{
    static readonly TextRow GreatTryAgainRow = new("GREAT TRY AGAIN",
        es: "BUEN INTENTO, OTRA VEZ", ru: "ОТЛИЧНАЯ ПОПЫТКА, ЕЩЁ РАЗ", pt: "ÓTIMA TENTATIVA, DE NOVO",
        ar: "محاولة رائعة، مرة أخرى", pl: "ŚWIETNA PRÓBA, JESZCZE RAZ", fr: "BEL ESSAI, ENCORE UNE FOIS",
        nl: "GOEDE POGING, NOG EENS", de: "GUTER VERSUCH, NOCH MAL", tr: "HARİKA DENEME, TEKRAR DENE",
        zh: "很棒的尝试，再来一次", it: "OTTIMO TENTATIVO, RIPROVA", ja: "ナイストライ！もう一度");

    string getGreatAgainText() => GreatTryAgainRow.For(Device.Language);
}
