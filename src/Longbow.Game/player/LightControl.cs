using Longbow.Engine;

namespace Longbow.Game;

/// <summary>A flickering light: a new intensity from 4 to 5 every frame.</summary>
public class LightControl : Behaviour
{
    public float nRand;

    Light? lamp;

    protected override void Start() => lamp = GetComponent<Light>();

    protected override void Update()
    {
        nRand = Random.Range(4f, 5f);
        if (lamp != null) lamp.Intensity = nRand;
    }
}
