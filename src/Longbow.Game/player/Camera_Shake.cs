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
        anim?.SetBool("CamShake", true);
        yield return Beat;
        anim?.SetBool("CamShake", false);
        // The next round sets the flag again within this frame, so it never reads false at a frame's end.
        StartCoroutine(shake_Shake());
    }
}
