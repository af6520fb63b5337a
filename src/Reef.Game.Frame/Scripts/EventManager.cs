using Reef.Engine.Objects;

/// <summary>The menu's broadcast points: listeners subscribe while they are active and hear every raise in order.</summary>
public class EventManager : MonoBehaviour
{
    public delegate void OnScoreUpdate();

    public delegate void OnHideButtons();

    public delegate void OnShowButtons();

    public delegate void OnChangePlayer();

    public event OnScoreUpdate? onScoreUpdate;

    public event OnHideButtons? onHideButtons;

    public event OnShowButtons? onShowButtons;

    public event OnChangePlayer? onChangePlayer;

    public void ScoreUpdated() => onScoreUpdate?.Invoke();

    public void HideButtons() => onHideButtons?.Invoke();

    public void ShowButtons() => onShowButtons?.Invoke();

    public void ChangePlayer() => onChangePlayer?.Invoke();
}
