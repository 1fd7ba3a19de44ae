/*
 * Hands the world to each template registrar in turn; GameSetup.Install calls it before the scenes
 * are registered, since scene builders such as GameplayHero fetch templates by name.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Every object template and sprite of the game.</summary>
public static class GameTemplates
{
    public static void Register(World world)
    {
        PlayerTemplates.Register(world);
        EnemyTemplates.Register(world);
        MonsterTemplate.Register(world);
        GhostTemplate.Register(world);
        CannonTemplates.Register(world);
        LevelSelectionScene.RegisterTemplates(world);
        MainScene.RegisterGiftTemplates(world);
    }
}
