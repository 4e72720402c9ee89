/*
 * Makes a new temporary folder and deletes it, contents included, on disposal.
 */
namespace Pellumar.Playtest;

sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pellumar-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
