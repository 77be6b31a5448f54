/*
 * Holds the sleeping routines and wakes those that are due, in a main pass and an end-of-frame
 * pass. Start runs a routine at once up to its first sleep, and lists it only if it is still
 * running then.
 */
namespace Redoubt.Engine;

/// <summary>Resumes a world's routines in the order in which they first went to sleep.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> _routines = [];

    public int Count => _routines.Count(routine => routine.IsRunning);

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Owner.IsActive)
        {
            Log.Warning($"A routine can't start on the inactive {owner}.");
            routine.Stop();
        }
        routine.Resume(World.Current.Clock);
        if (routine.IsRunning) _routines.Add(routine);
        return routine;
    }

    public void Run(bool endOfFrame)
    {
        var clock = World.Current.Clock;
        // Routines started during the pass have already had their first run, so the count leaves
        // them out.
        for (int i = 0, count = _routines.Count; i < count; i++)
            if (_routines[i].IsDue(clock, endOfFrame)) _routines[i].Resume(clock);
        if (endOfFrame) _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
