namespace SlapDuel.Logic.Duel;

/// <summary>What follows the end of a fight.</summary>
public interface IRoundEndFlow
{
    void Run();
}
