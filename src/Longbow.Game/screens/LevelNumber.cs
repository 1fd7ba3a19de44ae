using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>One level button of the map: it knows its level and opens the start panel for it.</summary>
public partial class LevelNumber : Behaviour
{
    public static LevelNumber? instance;

    public int num;

    /// <summary>The latest button of this world's map, or null once its scene is gone.</summary>
    public static LevelNumber? InUse(World world) => Living(instance, world);

    protected override void Awake()
    {
        instance = this;
        // The map is numbering its buttons as it builds them.
        num = LevelSelection.InUse(World)?.level_Number ?? 0;
        transform.Find("MonsterMark")?.gameObject.SetActive(LevelNumbers.IsMonsterLevel(num));
    }

    public void LevelNumber_Function()
    {
        AudioManager.InUse(World)?.playButtonSounds();
        var selection = LevelSelection.InUse(World);
        selection?.StartPanel()?.SetActive(true);
        if (Find("LevelNumberText")?.GetComponent<Label>() is { } caption)
            caption.Text = getleveltext() + " " + num.ToString(CultureInfo.InvariantCulture);
        if (selection == null) return;
        selection.num_Saver = num;
        set_Stars();
    }

    /// <summary>Fills the start panel for the chosen level: percentage, bar and both star rows.</summary>
    public void set_Stars()
    {
        var s = LevelSelection.InUse(World);
        if (s == null) return;
        float a = s.Accuracy(s.num_Saver);
        if (s.per_Text != null) s.per_Text.Text = NumberFormat.General(a * 100f) + "%";
        if (s.Bar != null) s.Bar.FillAmount = a;
        int stars = a >= 1f ? 3 : a >= 0.5f ? 2 : a >= 0.25f ? 1 : 0;
        for (int i = 0; i < 3; i++)
        {
            LevelSelection.SetSprite(i < s.smallStars.Length ? s.smallStars[i] : null, i < stars ? s.star_Fill : s.star_Unfill);
            LevelSelection.SetSprite(i < s.bigStars.Length ? s.bigStars[i] : null, i < stars ? s.star_Fillbig : s.star_Unfillbig);
        }
    }
}
