/*
 * Keeps one cell's visible shape, colliders and loose chunks in step with the grid that owns it.
 * Create ties the block to its owner and must come before SetOrientation, which makes every later
 * change of shape. A hit does not alter the block directly: it asks the owner to carve, and the
 * owner then calls SetOrientation on its blocks with their new cells. StartTurn saves the shape
 * and collection that Rewind later restores.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>
/// One breakable block: shows its cell's shape, switches between its box and slope colliders, and throws its pieces
/// when it breaks or is cut. A block whose cell is empty keeps its object so that a rewind can bring it back.
/// </summary>
public sealed class DestructibleBlock : Component, IDestructibleBlock
{
    public const string crumbleSound = "concrete_crumble";
    public const float pieceImpulse = 3;
    public const float shrinkSeconds = 2;

    public SceneObject? blockCollider;
    public Transform? angledCollider;
    public SceneObject[] brokenBlockPieces = [];
    public SceneObject[] brokenAngledPieces = [];
    public SceneObject[] angledChangePieces = [];

    private GridSpaceOrientation _orientation;
    private GridPoint _point;
    private DestructibleBlockGrid? _grid;
    private DestructibleBlocks? _parent;
    private Asset? _collection;
    private IBlockMesh? _mesh;
    /// <summary>
    /// World positions, filled only by the grid form of Create; in the group form they stay empty.
    /// </summary>
    private Vector3[] _brokenBlockPiecesDefaultPositions = [];
    private Vector3[] _brokenAngledPiecesDefaultPositions = [];
    private Vector3[] _angledChangePiecesDefaultPositions = [];
    private GridSpaceOrientation _previousOrientation;
    private Asset? _previousBlockCollection;

    public GridSpaceOrientation orientation => _orientation;

    public GridPoint point => _point;

    protected override void WhenCreated() => _mesh = Get<IBlockMesh>();

    public void Create(DestructibleBlockGrid g, GridPoint p)
    {
        _grid = g;
        _point = p;
        _mesh ??= Get<IBlockMesh>();
        // The pieces' resting places are read here, so the block must already stand at its final
        // position with its pieces still in place.
        _brokenBlockPiecesDefaultPositions = Positions(brokenBlockPieces);
        _brokenAngledPiecesDefaultPositions = Positions(brokenAngledPieces);
        _angledChangePiecesDefaultPositions = Positions(angledChangePieces);
    }

    /// <summary>The group form: the block shows the group's collection from the start.</summary>
    public void Create(DestructibleBlocks b, GridPoint p)
    {
        _parent = b;
        _point = p;
        _mesh ??= Get<IBlockMesh>();
        _collection = b.collection;
        if (b.collection is not null)
            _mesh?.SetMaterial(b.collection);
    }

    public void SetOrientation(GridSpaceOrientation o, Asset? b)
    {
        var old = _orientation;
        // Owners refresh all their blocks after a carve, and this check leaves untouched ones
        // alone. It also means that a new collection with the same shape is ignored, so only
        // changed cells take the destroyed look.
        if (o == old)
            return;
        if (o != GridSpaceOrientation.None)
        {
            if (b is not null && !ReferenceEquals(b, _collection))
            {
                _mesh?.SetMaterial(b);
                _collection = b;
            }
            _mesh?.SetMesh(_collection, o);
            var angled = GridOrientationUtils.CheckAngled(o);
            blockCollider?.SetActive(!angled);
            if (angled && angledCollider is not null)
            {
                angledCollider.Object.SetActive(true);
                // The angle repeats every four values from 40: 41 and 45 both give −90, while 42
                // gives −270, the same turn as 90.
                angledCollider.LocalRotation = Rotations.Euler(0, 0, SlopeAngle(o));
                // Chunks fly only when an existing block is cut; one that was empty, as after a
                // rewind, comes back as a slope quietly.
                if (old != GridSpaceOrientation.None)
                    Launch(angledChangePieces);
            }
            else
                angledCollider?.Object.SetActive(false);
        }
        else
        {
            _mesh?.SetMesh(null, GridSpaceOrientation.None);
            blockCollider?.SetActive(false);
            angledCollider?.Object.SetActive(false);
            // The old shape picks the chunks, so _orientation must not be overwritten before this
            // point.
            Launch(GridOrientationUtils.CheckAngled(old) ? brokenAngledPieces : brokenBlockPieces);
        }
        _orientation = o;
    }

    /// <summary>A bullet hit at a world position carves around this block's cell.</summary>
    public void Hit(Vector3 position, int amount)
    {
        // Carve uses the local point only to decide which way an even-sized square leans.
        var lp = Transform.InverseTransformPoint(position);
        SFXManager.PlaySound(crumbleSound, loop: false, delay: 0, pitch: 1, pitchRange: 0, force: true, volumeMultiplier: 1);
        if (_parent is not null)
            _parent.DestroyBlock(_point, lp, amount);
        else
            _grid?.DestroyBlock(_point, lp, amount);
    }

    public void StartTurn()
    {
        _previousOrientation = _orientation;
        _previousBlockCollection = _collection;
    }

    public void Rewind()
    {
        // An unchanged block threw nothing, so its pieces need no reset.
        if (_previousOrientation == _orientation)
            return;
        // A shrink routine still running would go on scaling the restored pieces and then switch
        // them off.
        StopAllRoutines();
        RewindPieces(brokenBlockPieces, _brokenBlockPiecesDefaultPositions);
        RewindPieces(brokenAngledPieces, _brokenAngledPiecesDefaultPositions);
        RewindPieces(angledChangePieces, _angledChangePiecesDefaultPositions);
        SetOrientation(_previousOrientation, _previousBlockCollection);
    }

    public void RewindPieces(SceneObject[] pieces, Vector3[] positions)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i].Transform;
            // The world position is set before the piece rejoins the block; rotation and scale
            // follow, since they are relative to the new parent. Without a saved position the
            // piece stays where it is.
            piece.Position = i < positions.Length ? positions[i] : piece.Position;
            piece.SetParent(Transform, true);
            piece.LocalRotation = Quaternion.Identity;
            piece.LocalScale = Vector3.One;
            pieces[i].SetActive(false);
        }
    }

    /// <summary>The slope collider's turn about the view axis for each slope family.</summary>
    public static float SlopeAngle(GridSpaceOrientation o) => (((int)o - 40) % 4) switch
    {
        0 => 0,
        1 => -90,
        2 => -270,
        _ => -180,
    };

    private void Launch(SceneObject[] pieces)
    {
        if (pieces.Length == 0)
            return;
        foreach (var piece in pieces)
        {
            // Detached pieces keep their place in the world and then move independently of the
            // block.
            piece.Transform.SetParent(null, true);
            piece.SetActive(true);
            piece.Get<IPieceBody>()?.AddImpulse(Rng.OnUnitSphere * pieceImpulse);
        }
        StartRoutine(RecyclePieces(pieces));
    }

    /// <summary>Pieces shrink from full size to nothing over two seconds of game time, then switch off.</summary>
    private static IEnumerator RecyclePieces(SceneObject[] pieces)
    {
        var end = Time.Now + shrinkSeconds;
        while (Time.Now < end)
        {
            // The factor is one over shrinkSeconds, so the two must change together: 2 seconds
            // left give scale 1, and half a second gives 0.25.
            var scale = (end - Time.Now) * 0.5f;
            foreach (var piece in pieces)
                piece.Transform.LocalScale = new Vector3(scale);
            yield return Wait.NextFrame;
        }
        foreach (var piece in pieces)
            piece.SetActive(false);
    }

    private static Vector3[] Positions(SceneObject[] pieces) => [.. pieces.Select(p => p.Transform.Position)];
}
