/*
 * Answers null for each effect name, so callers must handle having no effect.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PondEffect : Component
{
    public static PondEffect? TryMakePondEffect(string inName) => null;
    public void Init() { }
    public void SetParticleEffectOnOff(bool inOn) { }
}
