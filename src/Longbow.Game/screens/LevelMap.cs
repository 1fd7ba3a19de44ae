using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// What the map does beyond its buttons: the land fills the height below the top bar (a tall window shows a
/// stretch of the path across, with the table above and below) and scrolls sideways; it opens at the furthest
/// level the player may play, with an arrow over it and the keyboard focus on it.
/// </summary>
public class LevelMap : Behaviour
{
    // Set by the scene.
    public ScrollView? view;
    public RectTransform? content;
    public GameObject? strip;
    /// <summary>The "you are here" arrow over the next level to play.</summary>
    public GameObject? marker;

    /// <summary>How much of the path a window shows across at the least, in the sections' pixels: some eight levels.</summary>
    public const float LeastShownAcross = 1600f;
    const float MarkerAbove = 140f, MarkerAboveMonster = 200f, MarkerBelow = -170f, MarkerHalfHeight = 50f, MarkerBob = 12f;

    // How far a level button's face (with the keyboard's focus ring) and its stars reach above and below its
    // centre, in its own pixels: at a large scale the top row stands out over the land's edge.
    const float ButtonReachUp = 100f, ButtonReachDown = 110f;

    float _markerY;
    float _zoom;
    float _shownHeight = LevelSelectionScene.SectionHeight;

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
        _shownHeight = ShownHeight();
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

    /// <summary>The land fills the view's height, unless that would show too short a stretch of the path across.</summary>
    float Zoom()
    {
        var view = ViewSize();
        return MathF.Min(view.Y / _shownHeight, view.X / LeastShownAcross);
    }

    /// <summary>The land's height, and more when the buttons at their scale stand out over its top or bottom edge.</summary>
    float ShownHeight()
    {
        float half = LevelSelectionScene.SectionHeight / 2f;
        var selection = LevelSelection.InUse(World);
        if (selection == null || selection.levelButtons_List.Count == 0) return 2 * half;
        float scale = selection.levelButtons_List[0].transform.LocalScale.Y;
        foreach (var at in LevelSelection.ButtonPositions)
            half = MathF.Max(half, MathF.Max(at.Y + ButtonReachUp * scale, -(at.Y - ButtonReachDown * scale)));
        return 2 * half;
    }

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
        var button = selection.levelButtons_List[level - 1].transform;
        marker.transform.SetParent(button, false);
        _markerY = LevelNumbers.IsMonsterLevel(level) ? MarkerAboveMonster : MarkerAbove;
        // Over a button near the land's top edge it would be cut off: it hangs under the stars, pointing up.
        float top = button.LocalPosition.Y + (_markerY + MarkerHalfHeight + MarkerBob) * button.LocalScale.Y;
        bool below = top > LevelSelectionScene.SectionHeight / 2f;
        if (below) _markerY = MarkerBelow;
        marker.transform.LocalEulerAngles = new Vector3(0, 0, below ? 180f : 0f);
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
            marker.transform.LocalPosition = new Vector3(0, _markerY + MarkerBob * MathF.Sin(Time.TimeSinceStart * 4f), 0);
    }
}
