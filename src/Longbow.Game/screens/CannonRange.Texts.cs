/*
 * Supplies the cannon range's title and hint in the device's language; Awake copies both into
 * their labels once, so a later language change shows only after the scene loads again.
 */
namespace Longbow.Game;

public partial class CannonRange
{
    static readonly TextRow HintRow = new("DRAG BACK FROM THE CANNON AND LET GO",
        es: "ARRASTRA HACIA ATRÁS DESDE EL CAÑÓN Y SUELTA", ru: "ПОТЯНИ НАЗАД ОТ ПУШКИ И ОТПУСТИ",
        pt: "ARRASTE PARA TRÁS A PARTIR DO CANHÃO E SOLTE", ar: "اسحب للخلف من المدفع ثم اترك",
        pl: "PRZECIĄGNIJ DO TYŁU OD ARMATY I PUŚĆ", fr: "TIRE EN ARRIÈRE DEPUIS LE CANON ET LÂCHE",
        nl: "SLEEP ACHTERUIT VANAF HET KANON EN LAAT LOS", de: "VON DER KANONE ZURÜCKZIEHEN UND LOSLASSEN",
        tr: "TOPTAN GERİYE SÜRÜKLE VE BIRAK", zh: "从大炮向后拖动，然后松开", it: "TRASCINA INDIETRO DAL CANNONE E RILASCIA",
        ja: "大砲から後ろへ引いて離そう");

    /// <summary>
    /// The title's row lives in CommonTexts, so editing it there affects its other users too, while
    /// the hint's row is private to this class.
    /// </summary>
    string getTitleText() => CommonTexts.CannonRange.For(Device.Language);
    string getHintText() => HintRow.For(Device.Language);
}
