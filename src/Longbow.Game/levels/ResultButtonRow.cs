using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The results board's buttons stand in one centred row, whichever the outcome shows: two side by side, or one
/// in the middle when there is no way on (the last level this build can play has no next button). It sits on an
/// object that is always on, so the row is in place before the board first shows.
/// </summary>
public class ResultButtonRow : Behaviour
{
    public GameObject? board;
    /// <summary>Left to right; some sit in the outcome groups, all centred on the board.</summary>
    public GameObject[] buttons = Array.Empty<GameObject>();
    public float spacing = 40f;

    protected override void LateUpdate()
    {
        if (board == null) return;
        float total = -spacing;
        for (int i = 0; i < buttons.Length; i++)
            if (Shows(buttons[i], out var rt)) total += rt!.Size.X + spacing;
        float x = -total / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (!Shows(buttons[i], out var rt)) continue;
            float w = rt!.Size.X;
            var at = new Vector2(x + w / 2f, rt.AnchoredPosition.Y);
            if (rt.AnchoredPosition != at) rt.AnchoredPosition = at;
            x += w + spacing;
        }
    }

    /// <summary>On, with every group between it and the board on, whether or not the board shows yet.</summary>
    bool Shows(GameObject? button, out RectTransform? rt)
    {
        rt = null;
        if (button == null || !button.ActiveSelf) return false;
        for (var t = button.transform.Parent; t != null && t.gameObject != board; t = t.Parent)
            if (!t.gameObject.ActiveSelf) return false;
        rt = button.GetComponent<RectTransform>();
        return rt != null;
    }
}
