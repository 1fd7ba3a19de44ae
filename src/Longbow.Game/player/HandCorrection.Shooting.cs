/*
 * Turns a drag into an aim, a power and the arrows of a shot. While the button is held, Update
 * calls turnPlayerBody, which stores inputDirection, shootDirection and shootPower and may show
 * the preview. On release, shootArrow launches from those stored values without reading the
 * pointer again, so an aiming frame has to come first. LaunchArrow makes each arrow, and within
 * one shot only the divisor differs.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

// Aiming, the shot and the bow-9 helper dots.
public partial class HandCorrection
{
    const float Rad2Deg = 57.29578f;

    /// <summary>"totalCoins" + 10, the aiming tip; composed once rather than every aiming frame.</summary>
    string? aimingTipKey;

    public void turnPlayerBody()
    {
        var p = PointerWorld();
        inputPosX = p.X;
        inputPosY = p.Y;
        // The vector runs from the pointer back to the press point, so dragging left and down aims
        // right and up.
        inputDirection = icp - new Vector2(inputPosX, inputPosY);
        shootDirection = MathF.Atan2(inputDirection.Y, inputDirection.X) * Rad2Deg;
        if (shootDirection > 60) shootDirection = 60;
        else if (shootDirection < -15) shootDirection = -15;
        if (playerTurnPivot) playerTurnPivot!.transform.EulerAngles = new Vector3(0, 0, shootDirection);
        if (headTurnPivot) headTurnPivot!.transform.LocalEulerAngles = new Vector3(0, 0, shootDirection / 1.4f);
        // Nothing in this method clears val2, so one frame aimed inside the band also lowers later
        // shots: a full pull then gives 80 - 10 = 70.
        if (shootDirection > 10 && shootDirection < 50) val2 = 10;
        // A drag of 4 world units is a full pull; 2 units give 0.5 * 80 = 40 before val2 is taken
        // off. With val2 at 10, no drag gives -10, which Release does not fire.
        distanceFromFirstClick = inputDirection.Length() * 0.25f;
        shootPower = Math.Clamp(distanceFromFirstClick, 0f, 1f) * FullPower - val2;
        if (!useHelper) return;
        handArrow?.SetActive(true);
        if (shootPower > 5 && helperDelayIsDone) ShowPreview();
        else PlayerController.InUse(World)?.turnOff();
    }

    /// <summary>
    /// The raw drag is passed on, so its length sets the speed of the dotted curve.
    /// </summary>
    void ShowPreview()
    {
        var keys = StaticStrings.Instance;
        var start = handArrow ? handArrow!.transform.Position : transform.Position;
        var aim = new Vector3(inputDirection.X, inputDirection.Y, 0);
        if (Prefs.GetInt(aimingTipKey ??= keys.totalCoins + 10, 0) == 1)
        {
            if (Prefs.GetInt(keys.bowType, 0) == 9) StartCoroutine(shootTrajectoryHelper());
            else PlayerController.InUse(World)?.setTrajectoryPoints(start, aim);
        }
        // The first three levels always show the way.
        if (Prefs.GetInt(keys.levelNumber, 1) <= 3) PlayerController.InUse(World)?.setTrajectoryPoints(start, aim);
    }

    public void shootArrow()
    {
        if (arrow == null) return;
        var container = Instantiate(Template("EmptyObject"));
        // 65 is passed directly because shootpowerMultiplier still holds the last divisor of an
        // earlier shot, such as 80 or 93.
        LaunchArrow(container, 65);
        int bowType = Prefs.GetInt(StaticStrings.Instance.bowType, 0);
        if (bowType == 2 || bowType == 6 || bowType == 8) container.AddComponent<multipleCheck>();
        // A one-arrow shot's container would otherwise stay behind empty after every shot of the level.
        else Destroy(container, 10f);
        arrows_Used += 1;
        if (bowType == 2 || bowType == 6)
        {
            arrows_Used += 1;
            shootpowerMultiplier = 80;
            shootpowerMultiple(container);
        }
        else if (bowType == 8)
        {
            arrows_Used += 5;
            foreach (int divisor in FiveArrowDivisors)
            {
                shootpowerMultiplier = divisor;
                shootpowerMultiple(container);
            }
        }
    }

    /// <summary>
    /// A larger divisor makes a slower arrow along the same aim: at power 80 and base 1, 81 / 72 is
    /// about 1.13 but 81 / 93 about 0.87.
    /// </summary>
    static readonly int[] FiveArrowDivisors = { 72, 79, 86, 93 };

    /// <summary>The arrows one shot of the bow lets fly.</summary>
    public static int ArrowsPerShot(int bowType) => bowType switch { 2 or 6 => 2, 8 => 1 + FiveArrowDivisors.Length, _ => 1 };

    /// <summary>What every arrow a shot lets fly is called.</summary>
    public const string ShotArrowName = "PlayerArrow";

    /// <summary>The most arrows any bow's shot lets fly.</summary>
    public const int MostArrowsPerShot = 5;

    /// <summary>One arrow into the shot container, launched with the current divisor.</summary>
    public void shootpowerMultiple(GameObject emptobj) => LaunchArrow(emptobj, shootpowerMultiplier);

    void LaunchArrow(GameObject emptobj, int divisor)
    {
        var from = playerShootPosition ? playerShootPosition!.transform.Position : transform.Position;
        var copy = Instantiate(arrow!, from, new Vector3(0, 0, shootDirection));
        copy.Name = ShotArrowName;
        copy.transform.SetParent(emptobj.transform, true);
        shootDirectionVector = LaunchDirection(0.3f, 0.7f, -0.2f, 0.7f);
        var shot = copy.GetComponent<Arrow>();
        if (shot != null) shot.playerShootVector = shootDirectionVector * (shootPower + baseShootPower) / divisor;
        copy.GetComponent<Rigidbody>()?.AddForce(new Vector3(10, 0, 0), ForceMode.Force);
    }

    /// <summary>
    /// Each axis is limited after normalising, so the result need not have length 1: with
    /// LaunchArrow's limits a level drag (1, 0) gives (0.7, 0). A zero drag skips Normalize, which
    /// would divide by zero, and gives (0.3, 0).
    /// </summary>
    Vector3 LaunchDirection(float minX, float maxX, float minY, float maxY)
    {
        var d = new Vector3(inputDirection.X, inputDirection.Y, 0);
        d = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
        return new Vector3(Math.Clamp(d.X, minX, maxX), Math.Clamp(d.Y, minY, maxY), 0);
    }

    public IEnumerator shootTrajectoryHelper()
    {
        if (trajectoryHelper != null)
        {
            var from = playerShootPosition ? playerShootPosition!.transform.Position : transform.Position;
            var holder = Find("PointHolder");
            var dot = Instantiate(trajectoryHelper, from, new Vector3(0, 180, -shootDirection), holder?.transform);
            // The default limits in these fields equal the literals in LaunchArrow, and 65 is the
            // first arrow's divisor; change them together or the dot stops matching the arrow.
            shootDirectionVector = LaunchDirection(x1, x2, y1, y2);
            dot.GetComponent<Rigidbody>()?.AddForce(shootDirectionVector * (shootPower + baseShootPower) / 65f, ForceMode.Impulse);
        }
        yield return new WaitForSeconds(helperCreationDelay);
    }
}
