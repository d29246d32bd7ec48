namespace SlapDuel.Logic.Tournament;

public interface IRoundStartAnnouncer
{
    /// <summary>Sends the round's Start event and writes the round captions.</summary>
    void AnnounceRoundStart();
}
