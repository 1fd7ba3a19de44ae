/*
 * Returns fixed English captions for the results panel, the gameplay controller and the aiming
 * hint, whatever Device.Language says; the hint's getter reads the language only to switch its
 * label's font.
 */
namespace Longbow.Game;

// English captions until the translated getters land.
public partial class Results
{
    string gettryagainText() => "TRY AGAIN";
    string getFailedText() => "FAILED";
    string getLevelTagsText() => "LEVEL";
    string completedStatusText() => "COMPLETED";
    string getEndlessText() => "ENDLESS";
}

public partial class SetLevels
{
    string getBestScoreText() => "BEST SCORE";
    string getPauseText() => "PAUSE";
    string getupgradeText() => "Upgrade";
}

public partial class Tutorialscript
{
    string getText()
    {
        // The or patterns bind before &&, so the null check covers all three languages.
        if (Device.Language is Engine.SystemLanguage.Arabic or Engine.SystemLanguage.Japanese or Engine.SystemLanguage.Chinese && TutorialText != null)
        {
            TutorialText.Font = mFont;
            TutorialText.FontStyle = Engine.FontStyle.Bold;
        }
        return "Touch and drag anywhere on screen,, \n Release to shoot..";
    }
}
