/*
 * Supplies the aiming hint in the device language and readies the label for it. Start calls
 * getText before it writes the label, because the call also has a side effect: for Arabic,
 * Japanese and Chinese it swaps the label's font, so the new letters are not set in the old one.
 */
using Longbow.Engine;

namespace Longbow.Game;

public partial class Tutorialscript
{
    /// <summary>A face that draws Japanese and Chinese itself; the desktop falls back per character for Arabic.</summary>
    public const string WideScriptFontName = "Noto Sans CJK JP";

    /// <summary>
    /// Each text holds exactly one \n, which makes the hint two lines; a translation without it
    /// would run on as one.
    /// </summary>
    static readonly TextRow HintRow = new("Touch and drag anywhere on screen,, \n Release to shoot..",
        fr: "Touchez et faites glisser n'importe où sur l'écran ,, \n Relâchez pour tirer ..",
        ar: "المس واسحب في أي مكان على الشاشة ،، \n الافراج عن لاطلاق النار ..",
        nl: "Tik en sleep ergens op het scherm ,,\nLaat los om te schieten ..",
        de: "Berühre und ziehe irgendwo auf dem Bildschirm ,,\nFreigabe um zu schießen ..",
        it: "Tocca e trascina ovunque sullo schermo ,,\nRilascio per sparare ..",
        ja: "画面上の任意の場所に触れてドラッグ\n撮影するリリース。",
        pl: "Dotknij i przeciągnij w dowolne miejsce na ekranie ,,\nZwolnij, aby strzelać ..",
        pt: "Toque e arraste em qualquer lugar na tela,\nSolte para atirar ..",
        ru: "Нажмите и перетащите в любом месте на экране ,,\nОтпустите, чтобы стрелять ..",
        es: "Toca y arrastra a cualquier parte de la pantalla,\nSuelte para disparar ..",
        tr: "Ekranda herhangi bir yere dokunun ve sürükleyin.\nAteş etmek için serbest bırakın ..",
        zh: "触摸并拖动屏幕上的任意位置，\n发布拍摄..",
        vi: "Chạm và kéo bất cứ nơi nào trên màn hình ,,\nPhát hành để bắn ..");

    string getText()
    {
        // Read once, so the font and the text are chosen for the same language.
        var language = Device.Language;
        // The scene's font has no Arabic, Japanese or Chinese letters.
        if (language is SystemLanguage.Arabic or SystemLanguage.Japanese or SystemLanguage.Chinese && TutorialText != null)
        {
            // The null test guards all three languages, since the "or" pattern binds before &&.
            TutorialText.Font = mFont;
            TutorialText.FontStyle = FontStyle.Bold;
        }
        return HintRow.For(language);
    }
}
