/*
 * Holds the settings panel's translated words. ShowTip in the other half joins the tip caption and
 * the on or off word with a space, and Start sets the fullscreen caption when the main scene is
 * active.
 */
namespace Longbow.Game;

public partial class Settings
{
    static readonly TextRow AimingTipRow = new("AIMING TIP",
        es: "AYUDA DE PUNTERÍA", ru: "ПОДСКАЗКА ПРИЦЕЛА", pt: "DICA DE MIRA", ar: "مساعدة التصويب",
        pl: "POMOC CELOWANIA", fr: "AIDE À LA VISÉE", nl: "RICHTHULP", de: "ZIELTIPP", tr: "NİŞAN İPUCU",
        zh: "瞄准提示", it: "AIUTO MIRA", ja: "照準ガイド");

    /// <summary>
    /// Used as the second part of the tip line, so in English ShowTip gives "AIMING TIP ON" or
    /// "AIMING TIP OFF"; a new wording has to read well after AimingTipRow.
    /// </summary>
    static readonly TextRow OnRow = new("ON",
        es: "EN", ru: "НА", pt: "EM", ar: "على", pl: "NA", fr: "SUR", nl: "AAN", de: "AUF", tr: "AÇIK",
        zh: "上", it: "SU", ja: "オン");

    static readonly TextRow OffRow = new("OFF",
        es: "APAGADA", ru: "OFF", pt: "FORA", ar: "إيقاف", pl: "POZA", fr: "DE", nl: "UIT", de: "AUS", tr: "KAPALI",
        zh: "关", it: "OFF", ja: "オフ");

    static readonly TextRow FullscreenRow = new("FULLSCREEN",
        es: "PANTALLA COMPLETA", ru: "ПОЛНЫЙ ЭКРАН", pt: "TELA CHEIA", ar: "ملء الشاشة", pl: "PEŁNY EKRAN",
        fr: "PLEIN ÉCRAN", nl: "VOLLEDIG SCHERM", de: "VOLLBILD", tr: "TAM EKRAN", zh: "全屏", it: "SCHERMO INTERO",
        ja: "フルスクリーン");

    string aimingtip() => AimingTipRow.For(Device.Language);
    string onText() => OnRow.For(Device.Language);
    string offText() => OffRow.For(Device.Language);
    string getfullscreenText() => FullscreenRow.For(Device.Language);
}
