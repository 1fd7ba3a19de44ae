using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// What the map does beyond its buttons: the land fills the window's height and scrolls sideways; it opens at
/// the furthest level the player may play, with an arrow over it and the keyboard focus on it.
/// </summary>
public class LevelMap : Behaviour
{
    // Set by the scene.
    public ScrollView? view;
    public RectTransform? content;
    public GameObject? strip;
    /// <summary>The "you are here" arrow over the next level to play.</summary>
    public GameObject? marker;

    float _markerY;
    float _zoom;

    /// <summary>The highest level whose previous level is completed (level 1 when none is).</summary>
    public static int FurthestOpenLevel(PreferenceStore prefs)
    {
        var key = StaticStrings.Instance.levelaccuracy;
        int furthest = 1;
        for (int n = 1; n < LevelNumbers.LastCampaign; n++)
            if (prefs.GetFloat(key + n, 0f) > 0f) furthest = n + 1;
        return furthest;
    }

    /// <summary>Where level <paramref name="level"/>'s button stands along the map strip, from its left edge.</summary>
    public static float LevelX(int level)
    {
        int s = (level - 1) / LevelSelection.ButtonsPerSection, k = (level - 1) % LevelSelection.ButtonsPerSection;
        return LevelSelectionScene.CapWidth + (s + 0.5f) * LevelSelectionScene.SectionWidth + LevelSelection.ButtonPositions[k].X;
    }

    // The map's buttons are built in the start step of the selection, which runs before this one.
    protected override void Start()
    {
        int furthest = FurthestOpenLevel(Prefs);
        CentreOn(furthest);
        PlaceMarker(furthest);
        if (ButtonOf(furthest) is { Interactable: true } next) World.Ui.Focus(next);
    }

    /// <summary>Scrolls the strip so the level's button is as near the middle of the view as the ends allow.</summary>
    public void CentreOn(int level)
    {
        Fit();
        if (view == null) return;
        float length = LevelSelectionScene.StripWidth, shown = ShownLength();
        if (length <= shown) return;
        float left = LevelX(level) - shown / 2f;
        view.NormalizedPosition = new Vector2(Math.Clamp(left / (length - shown), 0f, 1f), 0f);
    }

    /// <summary>How much of the strip the window shows, in the strip's own pixels.</summary>
    float ShownLength() => ViewSize().X / Zoom();

    Vector2 ViewSize() => GetComponent<RectTransform>()?.Size ?? new Vector2(LevelSelectionScene.ViewWidth, LevelSelectionScene.SectionHeight);

    /// <summary>The land always fills the window's height.</summary>
    float Zoom() => ViewSize().Y / LevelSelectionScene.SectionHeight;

    /// <summary>Sizes the strip to the window's height; the view keeps its place along it.</summary>
    void Fit()
    {
        if (content == null || strip == null) return;
        float k = Zoom();
        if (k == _zoom) return;
        var keep = view?.NormalizedPosition ?? Vector2.Zero;
        _zoom = k;
        content.Size = new Vector2(LevelSelectionScene.StripWidth * k, LevelSelectionScene.SectionHeight * k);
        strip.transform.LocalScale = new Vector3(k, k, 1f);
        if (view != null) view.NormalizedPosition = keep;
    }

    // The arrow hangs over the level to play next; once all are done there is none.
    void PlaceMarker(int level)
    {
        if (marker == null) return;
        var selection = LevelSelection.InUse(World);
        if (selection == null || selection.Accuracy(level) > 0f || level > selection.levelButtons_List.Count)
        {
            marker.SetActive(false);
            return;
        }
        marker.transform.SetParent(selection.levelButtons_List[level - 1].transform, false);
        _markerY = LevelNumbers.IsMonsterLevel(level) ? 200f : 140f;
        marker.transform.LocalPosition = new Vector3(0, _markerY, 0);
        marker.SetActive(true);
    }

    Button? ButtonOf(int level)
    {
        var selection = LevelSelection.InUse(World);
        if (selection == null || level < 1 || level > selection.levelButtons_List.Count) return null;
        return selection.levelButtons_List[level - 1].transform.Find("Button")?.gameObject.GetComponent<Button>();
    }

    protected override void Update()
    {
        Fit();
        if (marker != null && marker.ActiveSelf)
            marker.transform.LocalPosition = new Vector3(0, _markerY + 12f * MathF.Sin(Time.TimeSinceStart * 4f), 0);
    }
}
