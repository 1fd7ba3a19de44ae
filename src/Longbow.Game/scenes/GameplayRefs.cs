using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Objects of the gameplay scene that one part of its construction hands to the next.</summary>
public sealed class GameplayRefs
{
    public required World World { get; init; }
    public GameObject LevelMaanger = null!;
    public GameObject Hero = null!;
    public HandCorrection HandCorrection = null!;
    public GameObject MainCamera = null!;
    public GameObject Canvas = null!;
    public GameObject PointHolder = null!;
    public GameObject GhostPositioning = null!;
    public GameObject Background = null!;
    /// <summary>The six spawn-slot objects.</summary>
    public GameObject[] SpawnSlots = Array.Empty<GameObject>();
    public Label? BestScoreLabel;
    public Label? CoinsLabel;
    public Image? CompletionBar;
    public Image? HealthFill;
    public GameObject? PauseButton;
    /// <summary>The aiming hint of the first levels (text and hand), built with the panels.</summary>
    public GameObject? Tutorial;
    /// <summary>The hint's hand picture, which the opening levels point at each new enemy.</summary>
    public GameObject? TutorialHand;
    /// <summary>The caption of the endless results' play-again button.</summary>
    public Label? EndlessTryAgainText;
}
