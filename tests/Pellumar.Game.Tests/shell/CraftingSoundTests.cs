namespace Pellumar.Game.Tests;

public class CraftingSoundTests
{
    // A gem's colour sits in bits 4 to 7 of its id; downloaded gem data may name colours that have no chime.
    [Theory]
    [InlineData(0x10, "Vael_SFX_Craft_1")]
    [InlineData(0x60, "Vael_SFX_Craft_6")]
    [InlineData(0x00, "Vael_SFX_Craft_1")]
    [InlineData(0x70, "Vael_SFX_Craft_1")]
    [InlineData(0xf0, "Vael_SFX_Craft_1")]
    public void EveryGemColourHasAChime(int gemId, string sound) => Assert.Equal(sound, GameClass.CraftingSoundFor(gemId));
}
