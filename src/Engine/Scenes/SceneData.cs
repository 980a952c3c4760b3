using System.Reflection;
using System.Text.Json;

namespace Quorel.Engine;

/// <summary>
/// Scenes as JSON: scene name, object name, the behaviour's full type name, then values for its public fields.
/// <code>{ "Main": { "Menu": { "MainSceneController": {} } } }</code>
/// </summary>
public sealed class SceneData
{
    readonly Dictionary<string, JsonElement> scenes = [];
    readonly Assembly types;

    public SceneData(Assembly types, params IEnumerable<string> documents)
    {
        this.types = types;
        foreach (string document in documents)
            foreach (var scene in JsonDocument.Parse(document, new() { CommentHandling = JsonCommentHandling.Skip }).RootElement.EnumerateObject())
                scenes.Add(scene.Name, scene.Value);
    }

    /// <summary>The scenes of every file under content/scenes.</summary>
    public static SceneData FromContent(Assembly types) =>
        new(types, Directory.GetFiles(Content.PathOf("scenes"), "*.json").Select(File.ReadAllText));

    internal bool Has(string scene) => scenes.ContainsKey(scene);

    /// <summary>Makes the scene's objects and returns their behaviours, which have not woken yet.</summary>
    internal List<Behaviour> Build(string scene)
    {
        var made = new List<Behaviour>();
        foreach (var entry in scenes[scene].EnumerateObject())
        {
            var owner = new SceneObject(entry.Name);
            foreach (var described in entry.Value.EnumerateObject())
            {
                var type = types.GetType(described.Name) ?? typeof(SceneData).Assembly.GetType(described.Name, throwOnError: true)!;
                var behaviour = (Behaviour)Activator.CreateInstance(type)!;
                Configure(behaviour, described.Value);
                owner.Attach(behaviour);
                made.Add(behaviour);
            }
        }
        return made;
    }

    static void Configure(Behaviour behaviour, JsonElement values)
    {
        var type = behaviour.GetType();
        FieldInfo Field(string name) => type.GetField(name) ?? throw new MissingFieldException(type.Name, name);

        foreach (var value in values.EnumerateObject())
        {
            var field = Field(value.Name);
            field.SetValue(behaviour, value.Value.ValueKind switch
            {
                // The plain cases spare the start-up the serializer's warm-up.
                JsonValueKind.True or JsonValueKind.False => value.Value.GetBoolean(),
                JsonValueKind.String when field.FieldType == typeof(string) => value.Value.GetString(),
                _ => value.Value.Deserialize(field.FieldType, Json.Options),
            });
        }
        foreach (var (key, value) in Runtime.Host.Settings)
            if (key.StartsWith(type.Name + ".", StringComparison.Ordinal)) Field(key[(type.Name.Length + 1)..]).SetValue(behaviour, value);
    }
}
