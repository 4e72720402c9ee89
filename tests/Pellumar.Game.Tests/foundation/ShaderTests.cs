/*
 * Looks up each named shader to prove that it compiles with its included pieces.
 */
namespace Pellumar.Game.Tests;

public sealed class ShaderTests
{
    [Fact]
    public void EveryShaderCompilesWithThePiecesItTakesInAndNoPieceIsAShader()
    {
        // Without a piece among the resources, the check for slashes below would prove nothing.
        Assert.Contains("shaders/pieces/alike.sksl", typeof(FishAnimationClass).Assembly.GetManifestResourceNames());
        string[] names = [.. Shader.Names];

        Assert.Contains("koi", names);
        Assert.DoesNotContain(names, name => name.Contains('/'));
        foreach (string name in names)
            Assert.Equal(name, Shader.Find(name).Name);
    }
}
