namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>A fresh folder under the system's temp folder, deleted with everything in it afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("ninjawaves-test-").FullName;

    public string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a failing test; the OS cleans temp eventually.
        }
    }
}
