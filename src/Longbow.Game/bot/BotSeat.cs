using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The bot's place at a window run with autoplay: it takes the pointer for each level, from the level's start to its
/// results, and leaves it to the player everywhere else, so the menus, the map, the ads and the results panel still
/// work with the mouse, and a level started from the map (or restarted) is played by a fresh bot.
/// </summary>
public sealed class BotSeat
{
    readonly World _world;
    readonly AutoPlayer.Skill _skill;
    int _load = -1;

    public BotSeat(World world) : this(world, AutoPlayer.Skill.Perfect) { }

    public BotSeat(World world, AutoPlayer.Skill skill)
    {
        _world = world;
        _skill = skill;
    }

    /// <summary>The bot of the level on screen; null outside a level.</summary>
    public AutoPlayer? Bot { get; private set; }

    /// <summary>Called before each frame: true when the bot reported the pointer, so the host leaves the mouse out.</summary>
    public bool BeforeFrame()
    {
        if (_load != _world.Scenes.LoadCount)
        {
            _load = _world.Scenes.LoadCount;
            Bot = null;
        }
        // The archer wakes in the level's first frame; from then on this load has its bot.
        if (Bot == null && HandCorrection.InUse(_world) != null) Bot = AutoPlayer.Attach(_world, _skill);
        if (Bot is not { Stopped: false }) return false;
        Bot.BeforeFrame();
        return true;
    }
}
