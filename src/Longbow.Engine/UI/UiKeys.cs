using System.Numerics;

namespace Longbow.Engine;

// The menu keys: Tab and the arrows move the focus between the buttons on show, Enter and Space press the
// focused button or the default one, Escape presses the cancel one, and the page keys scroll.
public sealed partial class UiEvents
{
    readonly List<(Button button, Vector2 centre)> _focusable = new(32);

    static readonly (string key, Vector2 dir)[] ArrowKeys =
    {
        ("RightArrow", new(1, 0)), ("LeftArrow", new(-1, 0)), ("UpArrow", new(0, 1)), ("DownArrow", new(0, -1)),
    };

    void Keys(InputState input, Vector2 pos)
    {
        if (input.GetKeyDown("Tab"))
        {
            TabTo(input.GetKey("Shift") ? -1 : 1);
            input.UseKey("Tab");
        }
        foreach (var (key, dir) in ArrowKeys)
            if (input.GetKeyDown(key) && Arrow(dir, pos)) input.UseKey(key);
        foreach (var key in PressKeys)
            if (input.GetKeyDown(key) && PressFocusedOrDefault()) input.UseKey(key);
        if (input.GetKeyDown("Escape") && PressCancel()) input.UseKey("Escape");
        PageKeys(input, pos);
    }

    static readonly string[] PressKeys = { "Enter", "Space" };

    void PageKeys(InputState input, Vector2 pos)
    {
        if (!input.GetKeyDown("PageUp") && !input.GetKeyDown("PageDown") && !input.GetKeyDown("Home") && !input.GetKeyDown("End")) return;
        var view = KeyScrollView(pos);
        if (view == null) return;
        if (input.GetKeyDown("PageDown")) { view.ScrollPages(1); input.UseKey("PageDown"); }
        if (input.GetKeyDown("PageUp")) { view.ScrollPages(-1); input.UseKey("PageUp"); }
        if (input.GetKeyDown("Home")) { view.ScrollToStart(); input.UseKey("Home"); }
        if (input.GetKeyDown("End")) { view.ScrollToEnd(); input.UseKey("End"); }
    }

    void TabTo(int step)
    {
        CollectFocusable();
        if (_focusable.Count == 0) return;
        // Reading order: rows from the top, each from the left.
        _focusable.Sort(static (a, b) =>
        {
            float dy = b.centre.Y - a.centre.Y;
            return MathF.Abs(dy) > 8f ? MathF.Sign(dy) : a.centre.X.CompareTo(b.centre.X);
        });
        int at = IndexOf(Focused);
        int next = at < 0 ? (step > 0 ? 0 : _focusable.Count - 1) : (at + step + _focusable.Count) % _focusable.Count;
        Focus(_focusable[next].button);
    }

    /// <summary>Moves the focus to the nearest button that way; at the last one, scrolls on. True if the key was used.</summary>
    bool Arrow(Vector2 dir, Vector2 pos)
    {
        CollectFocusable();
        int at = IndexOf(Focused);
        if (at < 0 && _focusable.Count > 0)
        {
            Focus(DefaultButton() ?? First());
            return true;
        }
        if (at >= 0 && Nearest(_focusable[at].centre, dir) is { } next)
        {
            Focus(next);
            return true;
        }
        var view = (Focused != null ? ScrollViewOf(Focused) : null) ?? KeyScrollView(pos);
        if (view == null) return false;
        bool alongView = dir.X != 0 ? view.Horizontal : view.Vertical;
        if (!alongView) return false;
        // Right and down are toward the end.
        view.ScrollSteps(dir.X > 0 || dir.Y < 0 ? 1 : -1);
        return true;
    }

    Button? Nearest(Vector2 from, Vector2 dir)
    {
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var (b, c) in _focusable)
        {
            var d = c - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = (d - dir * along).Length();
            float score = along + across * 3f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    bool PressFocusedOrDefault()
    {
        CollectFocusable();
        var target = IndexOf(Focused) >= 0 ? Focused : DefaultButton();
        if (target == null) return false;
        _world.GuardCall(target, target.Click);
        return true;
    }

    bool PressCancel()
    {
        CollectFocusable();
        Button? cancel = null;
        // The last one on show is drawn on top: a dialog's close button over its screen's back button.
        foreach (var (b, _) in _focusable)
            if (b.Cancel && (cancel == null || CanvasOrder(b) >= CanvasOrder(cancel))) cancel = b;
        if (cancel == null) return false;
        _world.GuardCall(cancel, cancel.Click);
        return true;
    }

    Button? DefaultButton()
    {
        foreach (var (b, _) in _focusable) if (b.Default) return b;
        return null;
    }

    Button First()
    {
        var best = _focusable[0];
        foreach (var f in _focusable)
            if (f.centre.Y > best.centre.Y + 8f || (MathF.Abs(f.centre.Y - best.centre.Y) <= 8f && f.centre.X < best.centre.X)) best = f;
        return best.button;
    }

    int IndexOf(Button? b)
    {
        if (b == null) return -1;
        for (int i = 0; i < _focusable.Count; i++) if (_focusable[i].button == b) return i;
        return -1;
    }

    static int CanvasOrder(Button b)
    {
        for (var t = b.transform; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c.SortOrder;
        return 0;
    }

    /// <summary>Buttons a player could press now: on show, usable, and not covered by a panel on top of them.</summary>
    void CollectFocusable()
    {
        _focusable.Clear();
        var buttons = _world.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.IsActiveAndEnabled || !b.Interactable || b.GetComponent<RectTransform>() is not { } rt) continue;
            var (min, max) = rt.ScreenRect();
            var centre = (min + max) / 2;
            if (Reachable(b, centre)) _focusable.Add((b, centre));
        }
    }

    bool Reachable(Button b, Vector2 centre)
    {
        // A button scrolled out of its viewport counts when the viewport itself is on show.
        if (ScrollViewOf(b) is { } view)
        {
            var (vmin, vmax) = view.GetComponent<RectTransform>()!.ScreenRect();
            var probe = Vector2.Clamp(centre, vmin, vmax);
            return TopmostTarget(probe) is { } hit && ScrollViewOf(hit) == view;
        }
        return TopmostTarget(centre) is { } top && ButtonOf(top) == b;
    }

    /// <summary>The scroll view the page keys move: under the pointer, holding the focus, or the first on show.</summary>
    ScrollView? KeyScrollView(Vector2 pos)
    {
        if (TopmostTarget(pos) is { } t && ScrollViewOf(t) is { } under) return under;
        if (Focused != null && ScrollViewOf(Focused) is { } focused) return focused;
        var views = _world.ScrollViews;
        for (int i = 0; i < views.Count; i++)
        {
            var v = views[i];
            if (!v.IsActiveAndEnabled) continue;
            var (min, max) = v.GetComponent<RectTransform>()!.ScreenRect();
            if (TopmostTarget((min + max) / 2) is { } hit && ScrollViewOf(hit) == v) return v;
        }
        return null;
    }
}
