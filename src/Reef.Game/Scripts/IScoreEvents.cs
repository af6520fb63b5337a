/// <summary>Takes the ring total after every gain (the analytics manager's score event).</summary>
public interface IScoreEvents
{
    void Score(int score);
}
