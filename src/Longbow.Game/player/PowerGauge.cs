using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// While the player aims, a small dial above the archer shows the shot a release would make: its ring fills with
/// the power, a red stretch at the end marks what the lasting power loss has taken, and the needle points along
/// the aim. It only reads the bow, so it never changes a shot; without the dotted preview it is how a player
/// learns the drag.
/// </summary>
public class PowerGauge : Behaviour
{
    /// <summary>The ring's share of a full turn: from lower left, over the top, to lower right.</summary>
    public const float Sweep = 0.75f;

    static readonly Color Weak = new(0.75f, 0.72f, 0.66f, 0.85f);
    static readonly Color Strong = new(1f, 0.8f, 0.25f);
    static readonly Color Full = new(0.55f, 0.95f, 0.35f);

    // Set by the scene.
    public HandCorrection? bow;
    /// <summary>The dial stays at this world point's screen place (above the archer's head).</summary>
    public Transform? follow;
    public Vector3 offset;
    public GameObject? dial;
    public Image? power, track, lost;
    public Transform? needle;

    protected override void Start() => dial?.SetActive(false);

    protected override void LateUpdate()
    {
        if (dial == null) return;
        bool aiming = bow && Input.GetMouseButton(0) && Time.TimeScale == 1f && bow!.playerHealth > 0;
        if (dial.ActiveSelf != aiming) dial.SetActive(aiming);
        if (!aiming) return;
        Place();
        Show(bow!.shootPower, bow.PowerReduction, bow.ShootDirection);
    }

    void Place()
    {
        var cam = World.MainCamera;
        if (cam == null || follow == null) return;
        var s = cam.WorldToScreenPoint(follow.Position + offset);
        dial!.transform.Position = new Vector3(s.X, s.Y, 0);
    }

    /// <summary>The fill each ring shows for a power, a lasting loss and an aim angle.</summary>
    void Show(float shot, int loss, float angle)
    {
        const float full = HandCorrection.FullPower;
        float reach = full - loss;
        if (lost != null)
        {
            lost.Enabled = loss > 0;
            lost.FillAmount = Sweep;
        }
        if (track != null) track.FillAmount = Sweep * reach / full;
        if (power != null)
        {
            power.FillAmount = Sweep * Math.Clamp(shot, 0f, reach) / full;
            power.Color = shot < HandCorrection.WeakestShot ? Weak : shot >= reach ? Full : Strong;
        }
        if (needle != null) needle.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>The power the ring shows, read back from its fill (for tests and the bot's log).</summary>
    public float ShownPower => power == null ? 0f : power.FillAmount / Sweep * HandCorrection.FullPower;

    public bool Shown => dial != null && dial.ActiveInHierarchy;
}
