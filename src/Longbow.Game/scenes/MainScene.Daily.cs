using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>The daily calendar in "DailyRewards": its behaviour, the three rows of days and its controls.</summary>
    public sealed record CalendarParts(DatenTime Calendar, GameObject[] Rows, Button Claim, Button Double, Button Back, Label NextGift, Label Coins);

    /// <summary>The calendar's pictures: the day tile in its three looks and the gift of each row.</summary>
    public static class GiftSprites
    {
        public const string Tile = "RewardTile";
        public const string Today = "RewardToday";
        public const string Claimed = "RewardClaimed";
        /// <summary>The claim button's face once the gift is claimed.</summary>
        public const string ClaimDone = "ClaimDoneButton";
        /// <summary>The calendar's title ribbon, longer than the other boards'.</summary>
        public const string Ribbon = "GiftRibbon";
        public static readonly string[] Rows = { "GiftCoins", "GiftPurse", "GiftChest" };
    }

    public static readonly Vector2 RewardSize = new(240, 200);
    static readonly Vector2 ClaimSize = new(500, 140);
    static readonly Vector2 GiftRibbonSize = new(940, 150);

    /// <summary>The "Reward" icon: a tile with the day's caption (child 0), its amount (child 1) and its gift (child 2).</summary>
    public static void RegisterGiftTemplates(World world)
    {
        foreach (var tile in new[] { GiftSprites.Tile, GiftSprites.Today, GiftSprites.Claimed })
            if (!world.Assets.HasSprite(tile)) world.Assets.AddSprite(tile, RewardSize.X, RewardSize.Y);
        if (!world.Assets.HasSprite(GiftSprites.ClaimDone)) world.Assets.AddSprite(GiftSprites.ClaimDone, ClaimSize.X, ClaimSize.Y);
        if (!world.Assets.HasSprite(GiftSprites.Ribbon)) world.Assets.AddSprite(GiftSprites.Ribbon, GiftRibbonSize.X, GiftRibbonSize.Y);
        foreach (var gift in GiftSprites.Rows)
            if (!world.Assets.HasSprite(gift)) world.Assets.AddSprite(gift, 120, 96);
        world.Templates.Define(DatenTime.RewardTemplate, BuildReward);
    }

    static void BuildReward(GameObject root)
    {
        var world = root.World;
        root.AddComponent<RectTransform>().Size = RewardSize;
        var tile = root.AddComponent<Image>();
        tile.Sprite = world.Assets.Sprite(GiftSprites.Tile);
        tile.RaycastTarget = false;
        // Inside the band the tile draws under it, with room at either end ("تم الاستلام" filled it edge to edge).
        Caption(root, "Caption", "", UiBox.At(0, 66, 170, 46), 34, Ink);
        var amount = Caption(root, "Amount", "", UiBox.At(22, -66, 150, 44), 36, Ink);
        amount.Align = TextAlign.Left;
        Decor(root, "Gift", GiftSprites.Rows[0], UiBox.At(0, 2, 120, 96));
        Decor(root, "Coin", Sprites.IconCoins, UiBox.At(-72, -66, 44, 44));
    }

    /// <summary>
    /// Fills "Calendar" with the nine days in three rows on the left and, on the right, the balance, when the
    /// next gift comes, the claim and the double-coins buttons; a back button sits on the board's corner.
    /// </summary>
    static CalendarParts BuildCalendar(DailyRewardsParts daily, MainScreen screen, Settings settings)
    {
        var world = daily.Panel.World;
        var calendar = screen.gameObject.AddComponent<DatenTime>();
        calendar.dailyRewardText = daily.Title;
        var board = daily.Panel.transform.Find("Board")!.gameObject;
        var back = Round(board, "Back", MenuSprites.IconBack, UiBox.Pinned(Anchors.TopRight, -80, -60, 110, 110), calendar.back);
        back.Cancel = true;
        calendar.coinsInsettings = settings.coins;

        var days = Column(daily.Calendar, "Days", UiBox.At(-265, 0, 780, 660), 30);
        var rows = new GameObject[calendar.holders.Length];
        for (int r = 0; r < rows.Length; r++)
        {
            rows[r] = Row(days, "Row" + NumberFormat.Whole(r + 1), UiBox.Sized(780, RewardSize.Y), 30);
            calendar.holders[r] = rows[r];
            calendar.rowGifts[r] = world.Assets.Sprite(GiftSprites.Rows[r]);
        }
        calendar.todays_Reward = world.Assets.Sprite(GiftSprites.Today);
        calendar.no_Reward = world.Assets.Sprite(GiftSprites.Claimed);

        // The balance heads the column of what the gift does, clear of the long title ribbon.
        calendar.coins = CoinPlate(daily.Calendar, "CoinsPlate", UiBox.At(400, 305, 360, 100));
        var next = Caption(daily.Calendar, "NextGift", "", UiBox.At(400, 175, 500, 120), 40, Ink);
        next.Wrap = true;
        calendar.nextGiftText = next;
        var claim = Button(daily.Calendar, "Claim", new ButtonLook(Sprites.ButtonGreen, MenuSprites.IconGift, ""), UiBox.At(400, 20, ClaimSize.X, ClaimSize.Y), calendar.claimButton);
        claim.Default = true;
        calendar.claimtxt = CaptionOf(claim);
        calendar.claimbtn = claim.gameObject;
        (calendar.claimedFace, calendar.claimedFaceText) = ClaimedFace(claim);
        var doubling = Button(daily.Calendar, "DoubleCoins", new ButtonLook(Sprites.ButtonGold, Sprites.IconVideo, ""), UiBox.At(400, -160, 500, 140), calendar.DoubleCoins);
        calendar.doublecoinstxt = CaptionOf(doubling);
        calendar.dcoins = doubling.gameObject;
        return new CalendarParts(calendar, rows, claim, doubling, back, next, calendar.coins);
    }

    /// <summary>A grey face with a tick, laid over the claim button once the gift is claimed; presses go through to the button.</summary>
    static (GameObject face, Label caption) ClaimedFace(Button claim)
    {
        var face = Decor(claim.gameObject, "Claimed", GiftSprites.ClaimDone, UiBox.At(0, 0, ClaimSize.X, ClaimSize.Y)).gameObject;
        Dress(face, new ButtonLook(GiftSprites.ClaimDone, MenuSprites.Mark, ""));
        face.SetActive(false);
        return (face, face.transform.Find("Text")!.gameObject.GetComponent<Label>()!);
    }
}
