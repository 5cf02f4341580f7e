/*
 * Turns weighted clip samples into one value per animated property and writes it to a transform,
 * active flag or component float. Bind resolves a clip's curves to indices into a shared channel
 * table, so clips that drive the same property of the same bone blend in one slot. A pass must run
 * in order: BeginPass, then for each layer from the highest down BeginLayer, Add per state and
 * EndLayer, and finally Apply. Pass and layer numbers stamped on the channels show which sums are
 * stale, so the table needs no clearing between passes.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// Blends the values that clips give a figure's bones and writes the result. Layers are mixed from the top down:
/// each takes its weight (at most 1) of what the layers above left over; states of one layer share it by their
/// weights. What no layer claims goes to the rest value the bone had when first bound. Values that no clip
/// touched in a pass are left alone, so hand posing and other code keep their say.
/// </summary>
internal sealed class PoseMixer
{
    private readonly Transform _root;
    /// <summary>
    /// Keyed by target, property and float name, so a second clip gets the same channel, and with
    /// it the rest value read for the first.
    /// </summary>
    private readonly Dictionary<(Transform, ClipProperty, string), int> _lookup = new();
    private readonly Dictionary<Transform, int> _boneLookup = new();
    private Channel[] _channels = new Channel[8];
    private Bone[] _bones = new Bone[4];
    private int[] _touched = new int[8];
    private int[] _layerTouched = new int[8];
    private int[] _touchedBones = new int[4];
    private int _channelCount;
    private int _boneCount;
    private int _touchedCount;
    private int _layerTouchedCount;
    private int _touchedBoneCount;
    private int _pass;
    /// <summary>
    /// Counts on across passes without a reset, so a stamp left by an earlier pass is not taken for
    /// the current layer.
    /// </summary>
    private int _layer;

    public PoseMixer(Transform root) => _root = root;

    /// <summary>
    /// The channels of <paramref name="clip"/>'s curves on this figure; a curve whose bone is missing or outside
    /// <paramref name="include"/> (bones and everything below them, when given) animates nothing.
    /// </summary>
    public ClipBinding Bind(Clip clip, IReadOnlyList<Transform>? include)
    {
        var curves = clip.Curves;
        var binding = new ClipBinding(clip, new Curve[curves.Count], new int[curves.Count]);
        for (var i = 0; i < curves.Count; i++)
        {
            binding.Curves[i] = curves[i].Curve;
            // A curve that animates nothing stores -1, which keeps both arrays parallel to the
            // clip's curves; Add skips it.
            binding.Channels[i] = ChannelFor(curves[i], include);
        }
        return binding;
    }

    public void BeginPass()
    {
        _pass++;
        _touchedCount = 0;
        _touchedBoneCount = 0;
    }

    public void BeginLayer()
    {
        _layer++;
        _layerTouchedCount = 0;
    }

    public void Add(ClipBinding binding, float clipTime, float weight)
    {
        // Written as a negation so that NaN is turned away too.
        if (!(weight > 0))
            return;
        var channels = binding.Channels;
        for (var i = 0; i < channels.Length; i++)
        {
            if (channels[i] >= 0)
                Contribute(channels[i], binding.Curves[i].Evaluate(clipTime), weight);
        }
    }

    public void EndLayer()
    {
        for (var i = 0; i < _layerTouchedCount; i++)
        {
            ref var c = ref _channels[_layerTouched[i]];
            if (c.LayerSum <= 0)
                continue;
            // Weights within a layer are averaged; their sum, capped at 1, decides how much the
            // layer takes. A top layer giving 8 at weight 0.25 leaves Acc 2 and Remaining 0.75. A
            // lower one with 4 and 8 at weight 1 each averages 6, adds 4.5 for a total of 6.5 and
            // leaves 0, so layers below it add nothing.
            var share = MathF.Min(c.LayerSum, 1);
            c.Acc += c.Remaining * share * (c.LayerAcc / c.LayerSum);
            c.Remaining *= 1 - share;
        }
        _layerTouchedCount = 0;
    }

    /// <summary>Writes every value touched in this pass.</summary>
    public void Apply()
    {
        for (var i = 0; i < _touchedCount; i++)
        {
            ref var c = ref _channels[_touched[i]];
            // With rest 20 and one clip giving angle 350 at weight 0.25, Acc is 0 and Remaining
            // 0.75, so the result is 350 + 0.75 * 30 = 372.5. That is 12.5 degrees, a quarter of
            // the way from 20 to -10.
            c.Final = c.Ref + c.Acc + c.Remaining * Relative(ref c, c.Rest);
            switch (c.Property)
            {
                case ClipProperty.Active:
                    if (c.Target.Object.Exists)
                        c.Target.Object.SetActive(c.Final > 0.5f);
                    break;
                case ClipProperty.Float:
                    if (c.Target.Object.Exists)
                        c.Properties!.SetFloat(c.Name, c.Final);
                    break;
                default:
                    ref var bone = ref _bones[c.Bone];
                    if (bone.Pass != _pass)
                    {
                        bone.Pass = _pass;
                        _touchedBones[_touchedBoneCount++] = c.Bone;
                    }
                    break;
            }
        }
        // Bones wait until the loop above has set every Final, because a rotation is built from up
        // to three channels at once.
        for (var i = 0; i < _touchedBoneCount; i++)
            WriteBone(ref _bones[_touchedBones[i]]);
    }

    private void Contribute(int index, float value, float weight)
    {
        ref var c = ref _channels[index];
        if (c.Pass != _pass)
        {
            c.Pass = _pass;
            // The first angle of the pass becomes the origin for the later ones, so its own
            // relative value is 0; other properties blend as plain numbers.
            c.Ref = c.IsAngle ? value : 0;
            c.Acc = 0;
            c.Remaining = 1;
            _touched[_touchedCount++] = index;
        }
        if (c.Layer != _layer)
        {
            c.Layer = _layer;
            c.LayerSum = 0;
            c.LayerAcc = 0;
            _layerTouched[_layerTouchedCount++] = index;
        }
        c.LayerSum += weight;
        c.LayerAcc += weight * Relative(ref c, value);
    }

    /// <summary>Angles blend by the short way round from the first value of the pass, so 350 and 10 meet at 0.</summary>
    private static float Relative(ref Channel c, float value)
    {
        if (!c.IsAngle)
            return value;
        // The remainder keeps the sign of the difference and stays within 360 of zero, so one
        // correction brings it to -180..180. From a Ref of 350, a value of 10 gives -340 and then
        // 20.
        var d = (value - c.Ref) % 360f;
        if (d > 180)
            d -= 360;
        else if (d < -180)
            d += 360;
        return d;
    }

    private void WriteBone(ref Bone bone)
    {
        var t = bone.Transform;
        if (!t.Object.Exists)
            return;
        var position = t.LocalPosition;
        // The single | matters: || would stop at the first axis taken and leave the others unset.
        // Axes without a touched channel keep the value just read from the transform.
        var wrote = Take(bone.PositionX, ref position.X) | Take(bone.PositionY, ref position.Y) | Take(bone.PositionZ, ref position.Z);
        var rotation = t.LocalRotation;
        if (Touched(bone.RotationX) || Touched(bone.RotationY) || Touched(bone.RotationZ))
        {
            // Undriven axes come from the bone's present rotation; with all three driven, each
            // component is replaced below and the present angles are not needed.
            var euler = Touched(bone.RotationX) && Touched(bone.RotationY) && Touched(bone.RotationZ) ? default : t.LocalEulerAngles;
            Take(bone.RotationX, ref euler.X);
            Take(bone.RotationY, ref euler.Y);
            Take(bone.RotationZ, ref euler.Z);
            var wanted = Rotations.Euler(euler);
            // The transform stores its own normalised copy, so compare against what was written last.
            if (wanted != bone.LastWanted || rotation != bone.LastStored)
            {
                rotation = wanted;
                bone.LastWanted = wanted;
                wrote = true;
            }
        }
        if (wrote && (position != t.LocalPosition || rotation != t.LocalRotation))
        {
            t.SetLocalPositionAndRotation(position, rotation);
            bone.LastStored = t.LocalRotation;
        }
        var scale = t.LocalScale;
        if ((Take(bone.ScaleX, ref scale.X) | Take(bone.ScaleY, ref scale.Y) | Take(bone.ScaleZ, ref scale.Z)) && scale != t.LocalScale)
            t.LocalScale = scale;
    }

    /// <summary>
    /// A stale stamp means that no clip gave the channel a value in this pass, so its Final is left
    /// over from an earlier one.
    /// </summary>
    private bool Touched(int channel) => channel >= 0 && _channels[channel].Pass == _pass;

    private bool Take(int channel, ref float value)
    {
        if (!Touched(channel))
            return false;
        value = _channels[channel].Final;
        return true;
    }

    private int ChannelFor(ClipCurve curve, IReadOnlyList<Transform>? include)
    {
        var target = curve.Path.Length == 0 ? _root : _root.Find(curve.Path);
        // Tested before the lookup, because a channel made for one state may lie outside another
        // state's mixing bones.
        if (target is null || include is not null && !IsIncluded(target, include))
            return -1;
        var name = curve.Property == ClipProperty.Float ? curve.PropertyName : "";
        if (_lookup.TryGetValue((target, curve.Property, name), out var existing))
            return existing;
        IAnimatableProperties? properties = null;
        float rest;
        switch (curve.Property)
        {
            case ClipProperty.Active:
                rest = target.Object.ActiveSelf ? 1 : 0;
                break;
            case ClipProperty.Float:
                properties = target.Object.Get<IAnimatableProperties>();
                if (properties is null)
                    return -1;
                // A name the component does not know rests at 0 but still gets a channel, so
                // SetFloat is called with it.
                rest = properties.TryGetFloat(name, out var v) ? v : 0;
                break;
            default:
                rest = RestValue(target, curve.Property);
                break;
        }
        var index = _channelCount++;
        // Both index lists grow with the table, since a pass or a layer can list every channel
        // once.
        if (index == _channels.Length)
        {
            Array.Resize(ref _channels, index * 2);
            Array.Resize(ref _touched, index * 2);
            Array.Resize(ref _layerTouched, index * 2);
        }
        // The Bone test relies on ClipProperty declaring the nine transform properties before
        // Active. Pass and Layer start at 0, which matches no running pass or layer, because both
        // counters are raised before use.
        _channels[index] = new Channel
        {
            Property = curve.Property,
            Target = target,
            Name = name,
            Properties = properties,
            Rest = rest,
            IsAngle = curve.Property is ClipProperty.RotationX or ClipProperty.RotationY or ClipProperty.RotationZ,
            Bone = curve.Property < ClipProperty.Active ? BoneFor(target, curve.Property, index) : -1,
        };
        _lookup[(target, curve.Property, name)] = index;
        return index;
    }

    private int BoneFor(Transform target, ClipProperty property, int channel)
    {
        if (!_boneLookup.TryGetValue(target, out var index))
        {
            index = _boneCount++;
            if (index == _bones.Length)
            {
                Array.Resize(ref _bones, index * 2);
                Array.Resize(ref _touchedBones, index * 2);
            }
            _bones[index] = new Bone(target);
            _boneLookup[target] = index;
        }
        // Taken only after the resize: Array.Resize may replace the array, and an earlier
        // reference would then write to the old one.
        ref var bone = ref _bones[index];
        switch (property)
        {
            case ClipProperty.PositionX: bone.PositionX = channel; break;
            case ClipProperty.PositionY: bone.PositionY = channel; break;
            case ClipProperty.PositionZ: bone.PositionZ = channel; break;
            case ClipProperty.RotationX: bone.RotationX = channel; break;
            case ClipProperty.RotationY: bone.RotationY = channel; break;
            case ClipProperty.RotationZ: bone.RotationZ = channel; break;
            case ClipProperty.ScaleX: bone.ScaleX = channel; break;
            case ClipProperty.ScaleY: bone.ScaleY = channel; break;
            default: bone.ScaleZ = channel; break;
        }
        return index;
    }

    /// <summary>
    /// One matching bone is enough. An empty list would include nothing, so ClipPlayer passes null
    /// when a state has no mixing bones.
    /// </summary>
    private static bool IsIncluded(Transform target, IReadOnlyList<Transform> include)
    {
        for (var i = 0; i < include.Count; i++)
        {
            if (target.IsChildOf(include[i]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Runs once per channel, when it is created, so later moves of the bone do not change its rest
    /// value.
    /// </summary>
    private static float RestValue(Transform t, ClipProperty property)
    {
        var p = t.LocalPosition;
        var s = t.LocalScale;
        return property switch
        {
            ClipProperty.PositionX => p.X,
            ClipProperty.PositionY => p.Y,
            ClipProperty.PositionZ => p.Z,
            ClipProperty.RotationX => t.LocalEulerAngles.X,
            ClipProperty.RotationY => t.LocalEulerAngles.Y,
            ClipProperty.RotationZ => t.LocalEulerAngles.Z,
            ClipProperty.ScaleX => s.X,
            ClipProperty.ScaleY => s.Y,
            _ => s.Z,
        };
    }

    /// <summary>
    /// Acc and LayerAcc hold offsets from Ref, not absolute values; Remaining starts each pass at 1
    /// and falls as layers claim their shares.
    /// </summary>
    private struct Channel
    {
        public ClipProperty Property;
        public Transform Target;
        public string Name;
        public IAnimatableProperties? Properties;
        public float Rest;
        public bool IsAngle;
        public int Bone;
        public int Pass;
        public int Layer;
        public float Ref;
        public float Acc;
        public float Remaining;
        public float LayerSum;
        public float LayerAcc;
        public float Final;
    }

    private struct Bone(Transform transform)
    {
        public readonly Transform Transform = transform;
        /// <summary>
        /// Channel indices, -1 for none. These initialisers run only through the constructor; an
        /// untouched array element holds zeros, which would point at channel 0, so BoneFor
        /// constructs each bone before using it.
        /// </summary>
        public int PositionX = -1, PositionY = -1, PositionZ = -1;
        public int RotationX = -1, RotationY = -1, RotationZ = -1;
        public int ScaleX = -1, ScaleY = -1, ScaleZ = -1;
        public int Pass;
        public Quaternion LastWanted;
        public Quaternion LastStored;
    }
}
