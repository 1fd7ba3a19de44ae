using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The archer's health left, as a whole number on the heart of the in-level health bar.</summary>
public class HealthFigure : Behaviour
{
    public HandCorrection? bow;
    public Label? figure;
    int shown = -1;

    // One text per whole health an archer can have, each made the first time it shows: a hit allocates nothing.
    static readonly string?[] Texts = new string?[HandCorrection.StartingHealth(Health.UpgradeCount) + 1];

    protected override void LateUpdate()
    {
        if (bow == null || figure == null) return;
        // Rounded up, so an archer still standing never reads 0.
        int health = Math.Clamp((int)MathF.Ceiling(bow.playerHealth), 0, Texts.Length - 1);
        if (health == shown) return;
        shown = health;
        figure.Text = Texts[health] ??= NumberFormat.Whole(health);
    }
}
