/*
 * Sets up the level-dependent part of the gameplay scene, once the field, display and panels
 * exist. Build makes the spawn slots first, because the opening script, the wave levels and,
 * through the returned Parts, the endless script all share those same objects. The opening script
 * and the camera shake are added switched off; the torch stands on its own.
 */
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The opening levels' script on "LevelMaanger" with its spawn slots and hint hand, the camera's shake for the
/// giant monster, and the torch that flickers beside the archer.
/// </summary>
public static class GameplayLevels
{
    public static readonly Vector3 TorchPosition = new(-8.75f, -4.7f, 0);
    const float TorchFlameHeight = 2.45f;

    /// <summary>The spawn slots the throwers stand on and the opening levels' script.</summary>
    public sealed record Parts(GameObject[] SpawnSlots, Level1_5 Opening);

    public static Parts Build(World world, GameplayWorld.Parts field, GameplayHud.Parts hud, GameplayPanels.Parts panels)
    {
        var slots = BuildSlots(world);
        var opening = BuildLevelScript(field, hud, panels, slots);
        GameplayWaveLevels.Build(world, field, hud, slots);
        BuildCameraShake(field.MainCamera);
        BuildTorch(world);
        return new Parts(slots, opening);
    }

    static GameObject[] BuildSlots(World world)
    {
        // One slot object for each entry of Level1_5.SlotPositions, in the same order, so an index
        // means the same place in the slots, spawnPos and angles. Names count from 1: index 0 is
        // "SpawnPos1".
        var slots = new GameObject[Level1_5.SlotPositions.Length];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = world.Create("SpawnPos" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Level1_5.SlotPositions[i]);
        return slots;
    }

    static Level1_5 BuildLevelScript(GameplayWorld.Parts field, GameplayHud.Parts hud, GameplayPanels.Parts panels, GameObject[] slots)
    {
        var hero = field.Hero.Hero;
        var level = field.LevelMaanger.AddComponent<Level1_5>();
        level.Enabled = false;
        level.best_Score = hud.BestScoreLabel;
        level.no_Coins = hud.CoinsLabel;
        level.Completion_Bar = hud.CompletionBar;
        level.spawnPos = Array.ConvertAll(slots, s => s.transform);
        // Falls back to the hero's root if the pivot is not found. It must be set before the
        // angles below, which are measured from its position.
        level.HC = hero.transform.Find("PlayerTurnPivot") ?? hero.transform;
        level.tutHand = panels.TutorialHand.transform;
        level.angles = HandAngles(level.HC.Position);
        return level;
    }

    /// <summary>The hand picture points up; each angle turns it from the archer toward a slot.</summary>
    static float[] HandAngles(Vector3 from)
    {
        var angles = new float[Level1_5.SlotPositions.Length];
        for (int i = 0; i < angles.Length; i++)
        {
            var d = Level1_5.SlotPositions[i] - from;
            // Atan2 gives radians from the positive X axis; 57.29578 turns them into degrees, and
            // 90 comes off because the unturned picture points up. A slot level with the archer on
            // the right gives 0 - 90 = -90, a quarter turn clockwise; one up and right at 45
            // degrees gives -45.
            angles[i] = MathF.Atan2(d.Y, d.X) * 57.29578f - 90f;
        }
        return angles;
    }

    // ---------------------------------------------------------------- camera shake

    /// <summary>Both stay off until a monster comes on.</summary>
    static void BuildCameraShake(GameObject camera)
    {
        var anim = camera.AddComponent<Animator>();
        anim.Controller = new AnimatorController(
            new AnimState("Shake", ShakeClip(), "CamShake"),
            new AnimState("Still", StillClip(), null));
        anim.Enabled = false;
        camera.AddComponent<Camera_Shake>().Enabled = false;
    }

    // Small quick jolts, like heavy footfalls through the ground.
    static AnimationClip ShakeClip() => new("CamShake", 0.3f, true, new[]
    {
        new AnimTrack("", AnimProperty.PositionX, true, (0f, 0f), (0.05f, 0.09f), (0.1f, -0.07f), (0.15f, 0.06f), (0.2f, -0.08f), (0.25f, 0.04f), (0.3f, 0f)),
        new AnimTrack("", AnimProperty.PositionY, true, (0f, 0f), (0.05f, -0.12f), (0.1f, 0.05f), (0.15f, -0.1f), (0.2f, 0.07f), (0.25f, -0.05f), (0.3f, 0f)),
    });

    /// <summary>
    /// Keys the same two position axes as the shake, each at zero, so neither axis is displaced in
    /// this state.
    /// </summary>
    static AnimationClip StillClip() => new("CamStill", 0.3f, true, new[]
    {
        new AnimTrack("", AnimProperty.PositionX, true, (0f, 0f)),
        new AnimTrack("", AnimProperty.PositionY, true, (0f, 0f)),
    });

    // ---------------------------------------------------------------- torch

    static void BuildTorch(World world)
    {
        // The sprite is added only when the library lacks it, so building the scene again does not
        // add it twice.
        if (!world.Assets.HasSprite("Torch")) world.Assets.AddSprite("Torch", 0.9f, 2.8f, 0.5f, 0f);
        var torch = world.Create("Torch", TorchPosition);
        var sr = torch.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.Sprite("Torch");
        sr.SortingOrder = 5;
        // A child of the torch, so the light follows it: at height -4.7 + 2.45 = -2.25 in the
        // scene.
        var flame = torch.CreateChild("TorchLight", new Vector3(0, TorchFlameHeight, 0));
        var light = flame.AddComponent<Light>();
        light.Range = 2.5f;
        light.Intensity = 4.5f;
        light.Color = new Color(1f, 0.72f, 0.35f);
        flame.AddComponent<LightControl>();
    }
}
