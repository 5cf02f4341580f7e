using System.Reflection;
using Deadbounce.Content;
using Deadbounce.Content.Themes.Kit;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>
/// Every name the game keeps for something baked (a sound, a resource path, an animation clip, a shader) is found
/// in the baked content the game registers. A missing name fails nowhere else: a sound plays silence, a sprite
/// draws nothing, a clip never starts and an unknown shader draws as a plain sprite. The names are the string
/// constants of the game's code, where it keeps them, and the pictures each zombie kind is drawn from; the text keys
/// have their own check against the language sheets.
/// </summary>
[Collection("Runtime")]
public sealed class BakedNamesTests
{
    private const string SoundFolder = AudioClip.SoundsFolder + "/";

    private static readonly Assembly[] GameCode = [typeof(Zombie).Assembly, typeof(GameContent).Assembly];

    public BakedNamesTests()
    {
        Runtime.ResetAll();
        BakedSprites.Ensure();
        GameContent.Register();
    }

    /// <summary>Every string constant of the game's code, by its owner and field name.</summary>
    private static List<(string field, string value)> Constants() =>
        [.. GameCode.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(f => f.FieldType == typeof(string) && (f.IsLiteral || f.IsInitOnly))
                .Select(f => (field: t.Name + "." + f.Name, value: (f.IsLiteral ? f.GetRawConstantValue() : f.GetValue(null)) as string ?? "")))];

    private static bool NamedFor(string field, string suffix) =>
        field[(field.LastIndexOf('.') + 1)..].EndsWith(suffix, StringComparison.OrdinalIgnoreCase);

    private static bool PlainName(string value) => value.Length > 0 && !value.Contains('/', StringComparison.Ordinal);

    private static void AllFound(IEnumerable<(string asker, string name)> asked, Func<string, bool> found)
    {
        var list = asked.ToList();
        Assert.NotEmpty(list);
        Assert.Empty(list.Where(a => !found(a.name)).Select(a => $"{a.name} ({a.asker})").Distinct().Order());
    }

    [Fact]
    public void Every_sound_the_game_plays_is_baked()
    {
        var constants = Constants();
        var asked = constants.Where(c => NamedFor(c.field, "Sound") && PlainName(c.value)).Select(c => (c.field, SoundFolder + c.value))
            .Concat(constants.Where(c => c.value.StartsWith(SoundFolder, StringComparison.Ordinal) && c.value.Length > SoundFolder.Length))
            .Concat(ThemeCatalogue.All.Select(look => ("the " + look.name + " theme", look.AmbientPath)));

        AllFound(asked, path => Assets.Exists(path) && Assets.Load<AudioClip>(path) is not null);
    }

    [Fact]
    public void Every_resource_path_the_code_names_and_every_picture_of_a_zombie_kind_is_there()
    {
        // A constant is taken for a resource path when it starts in one of the folders the content fills.
        var folders = Assets.Paths.Where(p => p.Contains('/', StringComparison.Ordinal)).Select(p => p[..p.IndexOf('/', StringComparison.Ordinal)]).ToHashSet();
        var paths = Constants().Where(c => c.value.Contains('/', StringComparison.Ordinal) && !c.value.EndsWith('/') && !c.value.Contains(' ', StringComparison.Ordinal)
            && folders.Contains(c.value[..c.value.IndexOf('/', StringComparison.Ordinal)]));
        var pictures = ZombieKinds.All.SelectMany(kind =>
            kind.parts.Select(p => p.name).Concat(["HeadBurnt", "TorsoBurnt"]).Select(part => (kind.name, ZombieRig.spritesDirectory + kind.figure + "/" + part))
                .Concat([(kind.name, kind.goalPicture), (kind.name, kind.hats.halloween), (kind.name, kind.hats.christmas), (kind.name, kind.hats.easter)]));

        // A stem of numbered pictures (the gold packs, 0 to 4) is there when its first picture is.
        AllFound(paths.Concat(pictures), path => Assets.Exists(path) || Assets.Exists(path + "0"));
        Assert.All(pictures, p => Assert.NotNull(Assets.Load<Sprite>(p.Item2)));
    }

    [Fact]
    public void Every_animation_clip_the_game_plays_is_in_some_figure()
    {
        var clips = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Assets.Paths.ToList())
        {
            if (Assets.Load<Asset>(path) is not Template template)
                continue;
            foreach (var player in template.Root.GetAllInChildren<ClipPlayer>(includeInactive: true))
                clips.UnionWith(player.clips.Select(c => c.Name));
            foreach (var animator in template.Root.GetAllInChildren<StateAnimator>(includeInactive: true))
                clips.UnionWith(animator.controller?.Layers.SelectMany(l => l.States).SelectMany(s => new[] { s.Name, s.Clip?.Name ?? s.Name }) ?? []);
        }

        AllFound(Constants().Where(c => NamedFor(c.field, "Clip") && PlainName(c.value)), clips.Contains);
    }

    [Fact]
    public void Every_shader_the_game_draws_with_is_one_the_window_knows()
    {
        var known = (IReadOnlyDictionary<string, string>)Type.GetType("Deadbounce.Host.ShaderSources, Deadbounce.Host", throwOnError: true)!
            .GetField("Fragments", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        var asked = typeof(ShaderNames).GetFields().Select(f => (f.Name, (string)f.GetRawConstantValue()!))
            .Concat(Constants().Where(c => NamedFor(c.field, "Shader")));

        AllFound(asked, known.ContainsKey);
    }
}
