using System.Collections;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The loading bar: fills over eight seconds of game time when the device has a network (two without), then
/// opens the scene after this one in the scene list.
/// </summary>
public partial class LoadingScreenControl : Behaviour
{
    public Image? countdownImage;
    public Label? LoadingText;
    public float duration;

    public const float OnlineSeconds = 8f;
    public const float OfflineSeconds = 2f;
    public const int NextSceneIndex = 1;

    protected override void Start()
    {
        duration = Device.InternetReachability == NetworkReachability.NotReachable ? OfflineSeconds : OnlineSeconds;
        StartCoroutine(Loading());
        if (LoadingText != null) LoadingText.Text = getLoadingText() ?? "";
    }

    IEnumerator Loading()
    {
        float t = 0f;
        while (t <= 1f)
        {
            if (countdownImage != null) countdownImage.FillAmount = t;
            t += Time.DeltaTime / duration;
            yield return null;
        }
        Scenes.LoadScene(NextSceneIndex);
    }
}
