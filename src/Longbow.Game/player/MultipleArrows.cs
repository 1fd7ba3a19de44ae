/*
 * On destruction, climbs past its arrow to the shot's container and lowers HandCorrection's
 * arrows_Used; an arrow no longer under that container changes nothing.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Child of an arrow: when the arrow goes, corrects the count of a two- or five-arrow shot.</summary>
public class MultipleArrows : Behaviour
{
    protected override void OnTriggerEnter(Collider other) { }

    protected override void OnDestroy()
    {
        var container = transform.Parent?.Parent;
        if (container == null || container.gameObject.Name != "EmptyObject(Clone)") return;
        var check = container.gameObject.GetComponent<multipleCheck>();
        var hc = HandCorrection.InUse(World);
        if (check == null || hc == null) return;
        int bowType = Prefs.GetInt(StaticStrings.Instance.bowType, 0);
        if (bowType == 2 || bowType == 6)
        {
            // The second arrow of a pair is not given back, so twoarrows stops at 1.
            if (check.twoarrows == 1) return;
            check.twoarrows -= 1;
            hc.arrows_Used -= 1;
        }
        else if (bowType == 8)
        {
            check.twoarrows -= 1;
            hc.arrows_Used -= 1;
            // Five arrows take off 5 and the last adds 1 back, a net of -4.
            if (check.twoarrows == 0) hc.arrows_Used += 1;
        }
    }
}
