/*
 * Start launches the shrinking coroutine and a 0.7 second lifetime, while Update removes the dot
 * sooner if the button is released.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>A helper dot of bow 9: flies like the arrow would, shrinks, and is gone by the release.</summary>
public class TrajectoryPoints : Behaviour
{
    public Vector3 StartingScale;
    public Vector3 targetScale;

    protected override void Start()
    {
        StartingScale = transform.LocalScale;
        targetScale = StartingScale / 4f;
        StartCoroutine(changeScale());
        // This comes before the one-second shrink ends: at t = 0.7, k is 0.49 * 1.6 = 0.784,
        // leaving about 41% of the starting size.
        Destroy(gameObject, 0.7f);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0)) Destroy(gameObject);
    }

    IEnumerator changeScale()
    {
        float t = 0;
        while (t < 1)
        {
            t += Time.DeltaTime;
            float k = Math.Clamp(t, 0f, 1f);
            k = k * k * (3f - 2f * k);
            transform.LocalScale = Vector3.Lerp(StartingScale, targetScale, k);
            yield return null;
        }
    }
}
