using System.Text.Json;
using Pellumar.Engine;
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

/// <summary>The game reads a missing key as 0 and plays on, so a slip in a data document is caught here or by a player.</summary>
public sealed class DocumentCheck : ContentCheck
{
    public override IEnumerable<string> Problems(ContentSources content) =>
        Problems(file => File.ReadAllText(Path.Combine(content.Folder, "data", file)), content.Has);

    public static List<string> Problems(Func<string, string> readText, Func<string, string, bool> hasPicture)
    {
        List<string> problems = [];
        Key pond = Open(PondData.FileName, PondData.Parse);
        Key gems = Open(GemsData.FileName, GemsData.Parse);
        Key items = Open(ItemData.FileName, ItemData.Parse);
        Key services = Open(GameServicesData.FileName, GameServicesData.Parse);
        Key events = Open("EventData.json", text => JsonElement.Parse(text));
        if (problems.Count > 0)
        {
            return problems;
        }

        PatternChecks.Check(pond);
        RewardChecks.Check(pond, services);
        LimitChecks.Check(pond);
        PreyChecks.Check(pond["prey"]);
        RecipeChecks.Check(gems, pond["prey"]);
        ShopChecks.Check(items);
        DecorationChecks.Check(items, pond["numberOfSkinPatterns"].Int);
        EventChecks.Check(events, pond["eventPondColors"]);
        PictureChecks.Check(pond, items, services, hasPicture);
        return problems;

        // The server's reader is the stricter one, and its complaint names the key.
        Key Open(string file, Func<string, object> readAsServer)
        {
            string text = readText(file);
            try
            {
                readAsServer(text);
            }
            catch (JsonException fault)
            {
                problems.Add($"{file}: {fault.Message}");
            }

            return new Key(file, "", JsonView.Parse(text), problems);
        }
    }
}
