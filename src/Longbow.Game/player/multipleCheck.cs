using Longbow.Engine;

namespace Longbow.Game;

/// <summary>On the container of a two- or five-arrow shot: how many of its arrows may still give one back.</summary>
public class multipleCheck : Behaviour
{
    public int twoarrows = 2;

    protected override void Awake()
    {
        if (Prefs.GetInt(StaticStrings.Instance.bowType, 0) == 8) twoarrows = 5;
    }

    protected override void Start() => Destroy(gameObject, 10f);
}
