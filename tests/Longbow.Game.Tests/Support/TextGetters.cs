/*
 * Runs non-public string getters of screen behaviours by name through reflection, in a device
 * language that the test picks. The All table pairs owner types with getter names; Each flattens
 * it, and Get turns one pair into a method and invokes it on a component of the owner type. Those
 * components are added on demand to a single inactive holder and reused, so Language can be
 * switched between calls without rebuilding them.
 */
using System.Reflection;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// Calls the screens' private text getters from tests. Owners are made on an inactive object so none of
/// their own creation steps run; the getters only read the device language.
/// </summary>
public sealed class TextGetters
{
    /// <summary>Every getter by owner.</summary>
    public static readonly (Type Owner, string[] Getters)[] All =
    [
        (typeof(DatenTime), ["getdailyRewardTextText", "getclaimText", "getdoublecoinstxtText", "getClaimedText", "getDayText", "getTodayText"]),
        (typeof(Endless), ["getGreatAgainText"]),
        (typeof(LevelNumber), ["getleveltext"]),
        (typeof(LevelSelection), ["getLevelNumberText", "getplaysText"]),
        (typeof(LoadingScreenControl), ["getLoadingText"]),
        (typeof(MainScreen), ["getcampaignText", "getendlessText", "getshopText", "getsniperText", "getdailygiftsText",
            "getcoinsTextText", "getarmourText", "getweaponsText", "getfewcoinsText", "gettwohealthText",
            "getthreehealthText", "getfourhealthText", "getfivehealthText", "getsixhealthText", "getsevenhealthText",
            "getexitText", "getyesText", "getnoText"]),
        (typeof(Results), ["gettryagainText", "getFailedText", "getLevelTagsText", "completedStatusText", "getEndlessText"]),
        (typeof(SetLevels), ["getBestScoreText", "getPauseText", "getupgradeText"]),
        (typeof(Settings), ["aimingtip", "onText", "offText"]),
        (typeof(Stats), ["getstatspaneltext", "getheadshottext", "getaccuracytext", "getdeathtext", "getarrowstext",
            "getkillstext", "getmoneyearnedtext"]),
        (typeof(Tutorialscript), ["getText"]),
        (typeof(WeaponsShop), ["getInfoText", "getequippedText", "getinf01", "getinf02", "getinf03", "getinf04", "getinf05",
            "getinf06", "getinf07", "getinf08", "getinf09", "getinf010", "getequipText"]),
    ];

    /// <summary>
    /// Walks the table lazily in its own order, one pair per getter: Settings, with three getters,
    /// gives three pairs.
    /// </summary>
    public static IEnumerable<(Type Owner, string Getter)> Each()
    {
        foreach (var (owner, getters) in All)
            foreach (var g in getters) yield return (owner, g);
    }

    public World World { get; }
    readonly GameObject _holder;
    /// <summary>
    /// Filled by Owner on the first request for a type; without it each Get would add another
    /// component to the holder.
    /// </summary>
    readonly Dictionary<Type, Behaviour> _owners = new();

    public TextGetters(SystemLanguage language)
    {
        World = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(language)) { RethrowFaults = true };
        _holder = World.Create("TextOwners");
        // Has to come before the first AddComponent, which Owner does only later.
        _holder.SetActive(false);
    }

    public SystemLanguage Language { get => World.Device.Language; set => World.Device.Language = value; }

    public T Owner<T>() where T : Behaviour => (T)Owner(typeof(T));

    public Behaviour Owner(Type type)
    {
        if (!_owners.TryGetValue(type, out var b)) _owners[type] = b = (Behaviour)_holder.AddComponent(type);
        return b;
    }

    public string Get(Type owner, string getter)
    {
        // Finds only non-public instance methods without parameters, and no private ones inherited
        // from a base type. A renamed getter or one made public ends in the exception, which names
        // the table entry to correct.
        var m = owner.GetMethod(getter, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(owner.Name, getter);
        // Checked before the call, so a wrong entry fails by name and its method never runs.
        if (m.ReturnType != typeof(string)) throw new InvalidOperationException($"{owner.Name}.{getter} is not a text getter");
        // An exception thrown inside the getter arrives wrapped in a TargetInvocationException.
        return (string)m.Invoke(Owner(owner), null)!;
    }

    public string Get<T>(string getter) where T : Behaviour => Get(typeof(T), getter);
}
