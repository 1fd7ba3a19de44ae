using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The in-level display says which level is being played ("LEVEL 7"), or that the run is endless.</summary>
public class LevelCaption : Behaviour
{
    public Label? caption;

    protected override void Awake()
    {
        if (caption == null) return;
        int n = Prefs.GetInt(StaticStrings.Instance.levelNumber, 1);
        caption.Text = n == LevelNumbers.Endless
            ? CommonTexts.Endless.For(Device.Language)
            : CommonTexts.Level.For(Device.Language) + " " + n.ToString(CultureInfo.InvariantCulture);
    }
}
