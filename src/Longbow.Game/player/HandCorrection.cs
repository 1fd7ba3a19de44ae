using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The bow controller on "Hero": aiming, shooting, the player's health and the battle counters.</summary>
public partial class HandCorrection : Behaviour
{
    public static HandCorrection? instance;

    /// <summary>This world's HandCorrection, or null once its scene is gone.</summary>
    public static HandCorrection? InUse(World world) => Living(instance, world);

    /// <summary>The power of a full pull, before the lasting loss; a release below <see cref="WeakestShot"/> fires nothing.</summary>
    public const float FullPower = 80f;
    public const float WeakestShot = 10f;

    // Set by the scene.
    public bool useHelper = true;
    public int baseShootPower = 1;
    public GameObject? arrow;
    public GameObject? trajectoryHelper;
    public GameObject? playerTurnPivot;
    public GameObject? headTurnPivot;
    public GameObject? playerShootPosition;
    public GameObject? handArrow;
    public GameObject? bow;
    public Image? fillerHealth;
    public GameObject? body;
    public Sprite? armour1, armour2;
    public GameObject? bestscore, healthbar, enemybar, third, sixth;
    public Transform? initial_Point;
    public Transform? bow_Center;
    public GameObject? back_Hand;
    public float x1 = 0.3f, x2 = 0.7f, y1 = -0.2f, y2 = 0.7f;
    public float playerHealth;

    // State.
    public float shootPower;
    Vector2 icp;
    float inputPosX, inputPosY;
    Vector2 inputDirection;
    float distanceFromFirstClick;
    float shootDirection;
    Vector3 shootDirectionVector;
    public float healthfiller;
    float helperShowDelay = 0.2f;
    float helperShowTimer;
    bool helperDelayIsDone;
    float helperCreationDelay = 1f;
    int shootpowerMultiplier = 65;
    Vector2 velocity, oneFrameAgo;
    float distance;
    Vector3 fullPower_HandPos;
    public List<GameObject> arrow_Hit = new(MostStuckArrows);
    // The life in which each arrow of arrow_Hit stuck: one removed meanwhile may be back as a new enemy's arrow.
    readonly Dictionary<GameObject, int> arrowHitLives = new(MostStuckArrows, ReferenceEqualityComparer.Instance);
    bool deathLock;
    int val2;

    // Battle counters, read and written by enemies, levels and the results panel.
    public int enemyCount;
    public int killedINwave;
    public int arrows_Used;
    public int hitcoins;
    public int ingameHeadshots;
    public bool bottlersLock;
    public int dualMonsters;
    public bool endless;
    public bool levefailed;
}
