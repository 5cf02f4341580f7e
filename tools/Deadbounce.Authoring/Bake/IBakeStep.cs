namespace Deadbounce.Authoring.Bake;

/// <summary>
/// One unit of baking that is redone only when its inputs change. Outputs are paths relative to the output folder.
/// </summary>
public interface IBakeStep
{
    /// <summary>Stable name of the step in the manifest.</summary>
    string Key { get; }

    /// <summary>Every source file that the outputs depend on.</summary>
    IReadOnlyList<string> Inputs { get; }

    /// <summary>What else the outputs depend on (settings, embedded data); part of the step's hash.</summary>
    string Fingerprint { get; }

    IReadOnlyList<string> Run(BakeContext context);
}
