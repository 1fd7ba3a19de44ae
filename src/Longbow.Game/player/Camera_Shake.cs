using System.Collections;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Keeps the camera's shake animation going while the giant monster walks in.</summary>
public class Camera_Shake : Behaviour
{
    public Animator? anim;

    static readonly WaitForSeconds Beat = new(0.3f);

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        Invoke(nameof(shaker), 1f);
    }

    public void shaker() => StartCoroutine(shake_Shake());

    IEnumerator shake_Shake()
    {
        // One routine for every round (a new one each 0.3 s would be garbage); the next round sets the flag
        // again within the same frame, so it never reads false at a frame's end.
        while (true)
        {
            anim?.SetBool("CamShake", true);
            yield return Beat;
            anim?.SetBool("CamShake", false);
        }
    }
}
