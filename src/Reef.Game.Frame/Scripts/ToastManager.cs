using System.Collections;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

/// <summary>A short message in a panel near the bottom of the screen for 4 s; a message asked for meanwhile is dropped.</summary>
public class ToastManager : MonoBehaviour
{
    const float ShowSeconds = 4f;

    /// <summary>The toast panel, with the animator the toast switches on and off.</summary>
    public GameObject toastImg = null!;

    public Text toastTxt = null!;

    public bool toastShowing;

    /// <param name="warning">Something did not work (the wrong-action sound plays); false for good news such as "Copied!".</param>
    public void ShowToastMessage(string message, bool warning = true)
    {
        if (toastShowing)
            return;
        if (warning)
            Singleton.SoundManager.WrongSound();
        toastTxt.text = message;
        StartCoroutine(Toast());
    }

    IEnumerator Toast()
    {
        toastShowing = true;
        toastImg.SetActive(true);
        var animator = toastImg.GetComponent<Animator>()!;
        animator.enabled = true;
        yield return new WaitForSeconds(ShowSeconds);
        animator.Rebind();
        animator.enabled = false;
        toastImg.SetActive(false);
        toastShowing = false;
    }
}
