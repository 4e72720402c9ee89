/*
 * Answers a load request inside the call itself, with null bytes, an empty message and the outcome
 * for a failed table lookup; the attempt and time arguments change nothing.
 */
namespace Pellumar.Game.Server;

// Pending: the whole class.
public static class WWWCacheLoader
{
    public enum FileLoadOutcome { SUCCESS, ERROR_FAILED_TO_RETRIEVE_URL_AND_HASH, ERROR_HASH_MISMATCH }

    public delegate void OnFileLoaded(string inFileName, byte[]? inBytes, FileLoadOutcome inOutcome, string inMessage);

    public static void LoadFromCacheOrDownload(string inFileName, OnFileLoaded inCallback, int inAttempts, float inEach = 15f, float inAll = 0f) =>
        inCallback(inFileName, null, FileLoadOutcome.ERROR_FAILED_TO_RETRIEVE_URL_AND_HASH, "");
}
