namespace Level6.UI;

/// <summary>Hands every change of the score to its display.</summary>
public sealed class ScoreUIController
{
    readonly ScoreUIModel _model;
    readonly ScoreUI _view;

    public ScoreUIController(ScoreUIModel model, ScoreUI view)
    {
        _model = model;
        _view = view;
        _model.ValueChanged += OnValueChanged;
    }

    void OnValueChanged(int score) => _view.UpdateUI(score);
}
