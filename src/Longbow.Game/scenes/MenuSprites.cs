using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The pictures of the splash, loading and main-menu screens, each registered at the canvas size it is drawn.</summary>
public static class MenuSprites
{
    public const string Splash = "SplashPicture";
    /// <summary>Where the splash's archer stands across the picture (0 its left edge, 1 its right), and half his width.</summary>
    public const float SplashArcherAcross = 0.245f, SplashArcherHalfWidth = 0.045f;
    /// <summary>How far down the splash picture the top of the archer's bow reaches (0 its top, 1 its bottom).</summary>
    public const float SplashArcherTop = 0.18f;
    public const string Crest = "MenuCrest";
    public const string LoadingBack = "LoadingBarBack";
    public const string LoadingFill = "LoadingBarFill";
    public const string Tab = "ShopTab";
    public const string Plate = "CoinPlate";
    public const string Swatch = "TintSwatch";
    public const string Mark = "SelectionMark";
    public const string Thumb = "PictureFrame";
    public const string RowBack = "StatsRow";
    public const string SwitchRow = "SwitchRow";
    public const string ChartBack = "ChartBack";
    public const string Card = "EliteCard";
    public const string Cannon = "CannonBadge";
    public const string IconSettings = "IconSettings";
    public const string IconStats = "IconStats";
    public const string IconGift = "IconGift";
    public const string IconExit = "IconExit";
    public const string IconInfo = "IconInfo";
    public const string IconBack = "IconBack";
    public const string IconEndless = "IconEndless";
    public const string IconElite = "IconElite";
    public const string IconSoundOn = "IconSoundOn";
    public const string IconSoundOff = "IconSoundOff";
    public const string IconMusicOn = "IconMusicOn";
    public const string IconMusicOff = "IconMusicOff";
    public const string IconFullscreen = "IconFullscreen";
    public const string IconWindowed = "IconWindowed";
    public const string IconTip = "IconTip";
    /// <summary>A hit's burst with the picture's jolt round it: the screen-kicks switch.</summary>
    public const string IconKicks = "IconKicks";
    public const string IconHead = "IconHeadShot";
    public const string IconArrows = "IconArrows";
    public const string IconKills = "IconKills";
    public const string IconDeaths = "IconDeaths";
    public const string IconAccuracy = "IconAccuracy";
    public const string IconArmour = "IconArmour";
    public const string IconStar = "StarSmall";
    public const string IconHand = "TutorialHand";

    /// <summary>A battlefield picture's size on the canvas at the reference height (its proportions in the world).</summary>
    public static readonly Vector2 BattlefieldSize =
        new(Canvas.ReferenceHeight * WorldSprites.BackgroundWidth / WorldSprites.BackgroundHeight, Canvas.ReferenceHeight);

    static readonly (string name, float w, float h)[] Sizes =
    {
        (Splash, 2400, 1080), (Crest, 300, 300), (LoadingBack, 1000, 70), (LoadingFill, 976, 46), (Tab, 380, 110), (Plate, 360, 100), (Swatch, 120, 120), (Mark, 140, 140),
        (Thumb, 280, 170), (RowBack, 700, 80), (SwitchRow, 560, 120), (ChartBack, 1460, 300), (Card, 900, 300), (Cannon, 260, 260),
    };

    /// <summary>Registers the sized pictures, so the desktop draws them before the first scene.</summary>
    public static void Register(World world)
    {
        foreach (var (name, w, h) in Sizes)
            if (!world.Assets.HasSprite(name)) world.Assets.AddSprite(name, w, h);
    }
}
