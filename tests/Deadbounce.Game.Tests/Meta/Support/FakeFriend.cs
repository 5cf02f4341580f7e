/*
 * Gives tests a catalogue friend as a record, compared by value.
 */
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Tests.Meta.Support;

internal sealed record FakeFriend(int id, string name, string image) : ICatalogueFriend;
