namespace Tavrin;

/// <summary>Fills labels whose text never changes. An entry is a key, or a key with arguments: "key|first,second".</summary>
public sealed class Loca(string[] keys, SceneObject[] textObjects) : Component
{
    protected override void Start()
    {
        if (keys.Length != textObjects.Length)
        {
            Log.Error("[Loca] Amount of text objects needs to be equal to the amount of loca keys specified");
            return;
        }

        foreach (var (entry, textObject) in keys.Zip(textObjects))
        {
            var parts = entry.Split('|');
            var text = parts[0].Localized(parts.Length > 1 ? parts[1].Split(',') : []);
            if (textObject.GetComponent<Label>() is { } label)
                (label.Rich, label.Text) = (true, text);
            else
                Log.Error($"[Loca] '{textObject}' has no label to show '{parts[0]}': {text}");
        }
    }
}
