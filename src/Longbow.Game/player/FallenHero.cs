using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The fallen archer ("Herooo") wears what the standing one wore: his tunic, or the armour his health bought.</summary>
public class FallenHero : Behaviour
{
    public const string Tunic = "HeroFallen";

    /// <summary>The fallen picture for an archer in no armour (0) or in the first or second armour.</summary>
    public static string PictureFor(int armour) => armour == 0 ? Tunic : Tunic + "Armour" + armour.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        var name = PictureFor(HandCorrection.ArmourOf(HandCorrection.HealthUpgrade(Prefs)));
        var sr = transform.Find("Figure")?.gameObject.GetComponent<SpriteRenderer>();
        if (sr != null && World.Assets.HasSprite(name)) sr.Sprite = World.Assets.Sprite(name);
    }
}
