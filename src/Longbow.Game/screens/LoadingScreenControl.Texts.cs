/*
 * Supplies the loading caption: getLoadingText picks the LoadingRow entry for the device's
 * language, and Start in the other half calls it once.
 */
namespace Longbow.Game;

public partial class LoadingScreenControl
{
    static readonly TextRow LoadingRow = new("LOADING....",
        es: "CARGANDO....", ru: "ЗАГРУЗКА....", pt: "CARREGANDO....", ar: "جارٍ التحميل....", pl: "ŁADOWANIE....",
        fr: "CHARGEMENT....", nl: "LADEN....", de: "LÄDT....", tr: "YÜKLENİYOR....", zh: "加载中....",
        it: "CARICAMENTO....", ja: "読み込み中....");

    string getLoadingText() => LoadingRow.For(Device.Language);
}
