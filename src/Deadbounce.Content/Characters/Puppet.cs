using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A cut-out puppet built from its sheet under a character: a "Puppet" bone that can be scaled, and the parts as
/// bones at their joints, each drawing its sprite back to front. Parts draw on their own because a figure's
/// sprites may lie on different atlas pages.
/// </summary>
public sealed class Puppet
{
    public const string RootName = "Puppet";

    private readonly Dictionary<string, Transform> _bones = new();
    private readonly Dictionary<string, string> _paths = new();
    private readonly Dictionary<string, int> _order = new();
    private const int BaseOrder = 10;

    public Puppet(SceneObject character, RigSheet sheet, float scale, Color tint)
    {
        Sheet = sheet;
        Root = new SceneObject(RootName, character.Transform).Transform;
        Root.LocalScale = new Vector3(scale, scale, 1);
        foreach (var part in sheet.Parts.OrderBy(p => Depth(sheet, p)))
        {
            var parent = part.Parent is null ? Root : _bones[part.Parent];
            var bone = new SceneObject(part.Name, parent).Transform;
            bone.LocalPosition = sheet.Joint(part.Name) - (part.Parent is null ? Vector3.Zero : sheet.Joint(part.Parent));
            _bones[part.Name] = bone;
            _paths[part.Name] = part.Parent is null ? $"{RootName}/{part.Name}" : $"{_paths[part.Parent]}/{part.Name}";
        }
        for (var i = 0; i < sheet.Parts.Length; i++)
        {
            var part = sheet.Parts[i];
            _order[part.Name] = BaseOrder + 2 * i;
            _bones[part.Name].Object.Add(new SpriteRenderer { sprite = Sprite(sheet.SpriteFolder + "/" + part.Name), color = tint, sortingOrder = _order[part.Name] });
        }
    }

    public RigSheet Sheet { get; }

    public Transform Root { get; }


    public Transform this[string part] => _bones[part];

    /// <summary>The bone's path below the character, as clips name it.</summary>
    public string Path(string part) => _paths[part];

    /// <summary>Adds a picture that follows a bone, drawn just after <paramref name="after"/>.</summary>
    public void Attach(Transform bone, Sprite? sprite, string after) =>
        bone.Object.Add(new SpriteRenderer { sprite = sprite, sortingOrder = _order[after] + 1 });

    public static Sprite? Sprite(string path) => Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;

    private static int Depth(RigSheet sheet, RigPart part) => part.Parent is null ? 0 : 1 + Depth(sheet, sheet[part.Parent]);
}
