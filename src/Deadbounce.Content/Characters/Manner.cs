namespace Deadbounce.Content.Characters;

/// <summary>
/// How a character carries itself, in the few numbers its clips differ by: the pace and size of its idle, how deep
/// it crouches, how hard a shot or throw jolts it, and its stance.
/// </summary>
/// <param name="IdlePeriod">Seconds of one breath of the idle.</param>
/// <param name="Sway">Degrees the torso rocks in the idle.</param>
/// <param name="Bob">How far the hips rise and fall in the idle, in units.</param>
/// <param name="Crouch">How low the hips sit while standing, in units.</param>
/// <param name="Kick">How hard a shot or throw throws the body back, 1 for the gunner's.</param>
/// <param name="StanceFront">The front ankle's distance ahead of the hips.</param>
/// <param name="StanceBack">The back ankle's distance behind the hips.</param>
/// <param name="HeadTilt">Degrees the head is cocked at rest.</param>
public sealed record Manner(float IdlePeriod, float Sway, float Bob, float Crouch, float Kick, float StanceFront, float StanceBack, float HeadTilt);
