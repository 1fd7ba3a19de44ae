using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// What the map does beyond its buttons: it opens at the furthest level the player may play, Escape closes the
/// start panel or goes back to the main screen, and the play button waits for levels this build can play.
/// </summary>
public class LevelMap : Behaviour
{
    // Set by the scene.
    public GameObject? content;
    public Button? play;
    /// <summary>The "you are here" arrow over the next level to play.</summary>
    public GameObject? marker;

    float _markerY;

    /// <summary>The highest level whose previous level is completed (level 1 when none is).</summary>
    public static int FurthestOpenLevel(PreferenceStore prefs)
    {
        var key = StaticStrings.Instance.levelaccuracy;
        int furthest = 1;
        for (int n = 1; n < LevelSelection.Levels; n++)
            if (prefs.GetFloat(key + n, 0f) > 0f) furthest = n + 1;
        return furthest;
    }

    /// <summary>Where level <paramref name="level"/>'s button stands along the map strip, from its left edge.</summary>
    public static float LevelX(int level)
    {
        int s = (level - 1) / LevelSelection.ButtonsPerSection, k = (level - 1) % LevelSelection.ButtonsPerSection;
        return LevelSelectionScene.CapWidth + (s + 0.5f) * LevelSelectionScene.SectionWidth + LevelSelection.ButtonPositions[k].X;
    }

    protected override void Start()
    {
        int furthest = FurthestOpenLevel(Prefs);
        CentreOn(furthest);
        PlaceMarker(furthest);
    }

    // The arrow hangs over the level to play next; once all are done there is none.
    void PlaceMarker(int level)
    {
        if (marker == null) return;
        var selection = LevelSelection.InUse(World);
        bool done = selection != null && selection.Accuracy(level) > 0f;
        if (selection == null || done || level > selection.levelButtons_List.Count) { marker.SetActive(false); return; }
        marker.transform.SetParent(selection.levelButtons_List[level - 1].transform, false);
        _markerY = level % LevelNumber.MonsterEvery == 0 ? 200f : 140f;
        marker.transform.LocalPosition = new Vector3(0, _markerY, 0);
        marker.SetActive(true);
    }

    /// <summary>Scrolls the strip so the level's button is as near the middle of the view as the ends allow.</summary>
    public void CentreOn(int level)
    {
        _left = LevelX(level) - ViewWidth() / 2f;
        Fit();
    }

    // How far along the strip the view's left edge is, in the strip's own pixels.
    float _left;

    /// <summary>The view's width in the strip's pixels: the land always fills the window's height.</summary>
    float ViewWidth() => ViewSize().X / Zoom();

    Vector2 ViewSize() => GetComponent<RectTransform>()?.Size ?? new Vector2(LevelSelectionScene.ViewWidth, LevelSelectionScene.SectionHeight);

    float Zoom() => ViewSize().Y / LevelSelectionScene.SectionHeight;

    /// <summary>Sizes the strip to the window's height and places it at the current scroll.</summary>
    void Fit()
    {
        if (content == null) return;
        float k = Zoom(), strip = LevelSelectionScene.StripWidth, view = ViewWidth();
        _left = strip <= view ? (strip - view) / 2f : Math.Clamp(_left, 0f, strip - view);
        content.transform.LocalScale = new Vector3(k, k, 1f);
        content.transform.LocalPosition = new Vector3(k * ((strip - view) / 2f - _left), 0, 0);
    }

    protected override void Update()
    {
        Fit();
        if (marker != null && marker.ActiveSelf)
            marker.transform.LocalPosition = new Vector3(0, _markerY + 12f * MathF.Sin(Time.TimeSinceStart * 4f), 0);
        var selection = LevelSelection.InUse(World);
        if (selection == null) return;
        var panel = selection.StartPanel();
        bool panelShown = panel != null && panel.ActiveSelf;
        // Levels past those this build carries open on the map but cannot start yet.
        if (panelShown && play != null) play.Interactable = SetLevels.IsPlayable(selection.num_Saver);
        if (!Input.GetKeyDown("Escape")) return;
        if (panelShown) selection.back_Button();
        else selection.backButton_levelSelection();
    }
}
