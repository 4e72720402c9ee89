/*
 * Starts the audio with sound and music on and the GAME_START track, then a routine passes each
 * frame's time to AudioClass for as long as the demo runs.
 */
namespace Pellumar.Playtest;

/// <summary>The pond's music, chained as in the game.</summary>
sealed class MusicDemo : Demo
{
    public override void Build()
    {
        AudioClass.InitialiseAudio((message, _) => Log.Error(message));
        AudioClass.SoundOn = AudioClass.MusicOn = true;
        AudioClass.MusicPlay(AudioClass.GAME_START);
        Stage.StartRoutine(Play());
    }

    static IEnumerator<Wait> Play()
    {
        while (true)
        {
            AudioClass.AdvanceTime(Time.Delta);
            yield return Wait.Frame;
        }
    }
}
