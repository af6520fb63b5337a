using Frame;

namespace Level6.UI;

/// <summary>Hands every change of the run's true score to its count-up display.</summary>
public sealed class ScoreUIController
{
    readonly RunResult _model;
    readonly ScoreUI _view;

    public ScoreUIController(RunResult model, ScoreUI view)
    {
        _model = model;
        _view = view;
        _model.ScoreChanged += OnValueChanged;
    }

    void OnValueChanged(int score) => _view.UpdateUI(score);
}
