namespace Pellumar.Game.Server;

/// <summary>
/// Offers a static method that builds a <see cref="Node"/> as a template of a bundle, for
/// <see cref="AssetBundleManager.LoadAsset"/>. A method that serves several names takes the name as its one argument.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string bundle, params string[] names) : Attribute
{
    public string Bundle => bundle;
    public IReadOnlyList<string> Names => names;
}
