namespace Football.Engine;

/// <summary>
/// Plays clips on the copies of an <see cref="InstancedAnimation"/> frame by frame (a crowd's members picking their
/// next clip): asked for a frame with <see cref="InstancedAnimation.DirectThisFrame"/>, it is run when the copies are
/// next looked at, before that frame's move on. It may touch only the copies and its own state.
/// </summary>
public interface ICopiesDirector
{
    void Direct(InstancedAnimation copies);
}
