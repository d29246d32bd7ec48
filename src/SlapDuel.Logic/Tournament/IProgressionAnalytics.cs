namespace SlapDuel.Logic.Tournament;

/// <summary>The analytics service as the round flows use it.</summary>
public interface IProgressionAnalytics
{
    void SendProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03);

    void SendProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03, int score);
}
