using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The statistics panel: lifetime counters, the kill/death ratio and the average accuracy, read once before the
/// panel's first frame. It only reads the store.
/// </summary>
public partial class Stats : Behaviour
{
    public Label? bestScore, headShots, arrows, accur, kills, deaths, earnings, coins;
    public Label? statspaneltext, headshottext, accuracytext, deathtext, arrowstext, killstext, moneyearnedtext;

    // Indices of the lifetime counters under "statstics" + i.
    public const int HeadShotsCounter = 1, ArrowsCounter = 2, KillsCounter = 4, DeathsCounter = 5,
        EarningsCounter = 6, LevelsEndedCounter = 7, AccuracySumCounter = 8;

    protected override void Awake()
    {
        statspaneltext?.Text = getstatspaneltext();
        headshottext?.Text = getheadshottext();
        accuracytext?.Text = getaccuracytext();
        deathtext?.Text = getdeathtext();
        arrowstext?.Text = getarrowstext();
        killstext?.Text = getkillstext();
        moneyearnedtext?.Text = getmoneyearnedtext();
    }

    protected override void Start()
    {
        int ratio = Quotient(Counter(KillsCounter, 0), Counter(DeathsCounter, 1));
        coins?.Text = NumberFormat.Whole(Prefs.GetInt(StaticStrings.Instance.totalCoins, 0));
        bestScore?.Text = "K/D : " + NumberFormat.Whole(ratio);
        headShots?.Text = NumberFormat.Whole(Counter(HeadShotsCounter, 0));
        arrows?.Text = NumberFormat.Whole(Counter(ArrowsCounter, 0));
        kills?.Text = NumberFormat.Whole(Counter(KillsCounter, 0));
        earnings?.Text = NumberFormat.Whole(Counter(EarningsCounter, 0));
        deaths?.Text = NumberFormat.Whole(Counter(DeathsCounter, 0));
        accur?.Text = NumberFormat.Whole(Quotient(Counter(AccuracySumCounter, 0), Counter(LevelsEndedCounter, 1)));
    }

    int Counter(int i, int missing) => Prefs.GetInt(StaticStrings.Instance.statstics + NumberFormat.Whole(i), missing);

    // Whole part of the quotient; a stored divisor of 0 shows 0 rather than failing.
    static int Quotient(int dividend, int divisor)
    {
        if (divisor == 0) return 0;
        // int.MinValue / -1 is the one quotient a 32-bit integer cannot hold.
        if (divisor == -1) return dividend == int.MinValue ? int.MaxValue : -dividend;
        return dividend / divisor;
    }
}
