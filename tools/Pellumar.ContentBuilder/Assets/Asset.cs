namespace Pellumar.ContentBuilder;

/// <summary>The recipe for one asset of one bundle.</summary>
public abstract record Asset(string Bundle, string Name);

/// <summary>Bytes that go into the bundle as they are, such as a sound clip.</summary>
public sealed record DataAsset(string Bundle, string Name, Func<byte[]> Make) : Asset(Bundle, Name);
