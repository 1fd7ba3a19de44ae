using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    static readonly TextRow WatchLine = new("Watch a short video to earn coins.",
        es: "Mira un vídeo corto para ganar monedas.", ru: "Посмотрите короткое видео и получите монеты.",
        pt: "Assista a um vídeo curto para ganhar moedas.", ar: "شاهد فيديو قصيراً لتربح عملات.",
        pl: "Obejrzyj krótki film, aby zdobyć monety.", fr: "Regardez une courte vidéo pour gagner des pièces.",
        nl: "Bekijk een korte video om munten te verdienen.", de: "Sieh dir ein kurzes Video an und verdiene Münzen.",
        tr: "Altın kazanmak için kısa bir video izleyin.", zh: "观看一段短视频即可获得金币。",
        it: "Guarda un breve video per guadagnare monete.", ja: "短い動画を見てコインを獲得しよう。");

    /// <summary>
    /// "Coins": the balance under a pile of coins, and the few-coins offer: a rewarded video for a handful of
    /// coins, its button live while a video is ready. Returns the offer and the page's balance label.
    /// </summary>
    static (FewCoinsOffer offer, Label balance) BuildCoins(GameObject page, MainScreen screen)
    {
        var world = page.World;
        Decor(page, "CoinPile", ShopSprites.CoinPile, UiBox.At(-400, 60, 420, 300));
        var balance = Caption(page, "Balance", "0", UiBox.At(-400, -170, 560, 120), 96, Gold);

        var card = Picture(page, "FewCoinsCard", ShopSprites.OfferCard, UiBox.At(380, 0, 760, 560)).gameObject;
        Decor(card, "Video", Sprites.IconVideo, UiBox.At(-190, 125, 170, 170));
        var reward = Caption(card, "Reward", "+" + NumberFormat.Whole(AdRewardScript.FewCoinsReward), UiBox.At(60, 125, 260, 120), 90, Gold);
        reward.Align = TextAlign.Right;
        Decor(card, "Coin", Sprites.IconCoins, UiBox.At(250, 125, 100, 100));
        var line = Caption(card, "Line", Text(world, WatchLine), UiBox.At(0, -25, 640, 120), 42, Ink);
        line.Wrap = true;
        var button = Button(card, "FewCoins", new ButtonLook(Sprites.ButtonGreen, Sprites.IconVideo, ""), UiBox.At(0, -175, 480, 130), () => { });
        var offer = button.gameObject.AddComponent<FewCoinsOffer>();
        offer.screen = screen;
        button.OnClick = offer.offer;
        // Live once the offer sees a video ready, so it never shows pressable for a frame without one.
        button.Interactable = false;
        screen.fewCoinstext = CaptionOf(button);
        return (offer, balance);
    }
}
