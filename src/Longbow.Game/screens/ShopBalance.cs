using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Keeps coin labels on the stored balance while its object is on, whoever changed it: a purchase on any shop
/// page, or a rewarded ad that paid while the labels stayed on screen.
/// </summary>
public class ShopBalance : Behaviour
{
    public Label[] labels = Array.Empty<Label>();

    int? shown;

    protected override void Update()
    {
        int balance = Prefs.GetInt(StaticStrings.Instance.totalCoins, 0);
        if (balance == shown) return;
        shown = balance;
        var text = NumberFormat.Whole(balance);
        foreach (var label in labels) label.Text = text;
    }
}
