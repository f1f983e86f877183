namespace CommonWorkFlow;

/// <summary>
/// Runs delayed actions after a whole number of logic frames (one per rendered frame, 60 to the second).
/// A keyed unit is reused when scheduled again and appended once more, which is what lets a
/// self-rescheduling count-down stay listed exactly once; see <see cref="OnLoginLoop"/>.
/// </summary>
public class LogicScheduler
{
    public class ScheduleUnit
    {
        public int endFrameIndex;
        public Action? callback;
        public string key = "";
    }

    public readonly List<ScheduleUnit> mScheduleList = new();
    public int currLogicLoopIndex;
    public GameController? mapInstance;
    public ScheduleUnit? tempScheduleUnit;

    public LogicScheduler()
    {
        mapInstance = GameController._instance;
    }

    int CurrentFrame => (mapInstance ?? GameController._instance)?.logicLoopIndex ?? 0;

    public void Schedule(Action? callback, float delay, string key)
    {
        if (callback is null) return;
        key ??= "";
        ScheduleUnit? unit = key.Length > 0 ? Find(key) : null;
        unit ??= new ScheduleUnit();
        unit.endFrameIndex = CurrentFrame + TimeHelper.TotalCaculateLogicFrameCount(delay);
        unit.callback = callback;
        unit.key = key;
        mScheduleList.Add(unit);
    }

    public void UnSchedule(string key)
    {
        if (string.IsNullOrEmpty(key)) return;
        var unit = Find(key);
        if (unit is not null) mScheduleList.Remove(unit);
    }

    public bool ContainsKey(string key) => Find(key) is not null;

    /// <summary>One pass. Units appended by the actions it runs are examined in the same pass.</summary>
    public void OnLoginLoop(int logicFrameIndex)
    {
        mapInstance ??= GameController._instance;
        currLogicLoopIndex = CurrentFrame;
        int index = 0;
        while (index < mScheduleList.Count)
        {
            var unit = mScheduleList[index];
            tempScheduleUnit = unit;
            if (currLogicLoopIndex < unit.endFrameIndex)
            {
                index++;
                continue;
            }
            try
            {
                unit.callback?.Invoke();
            }
            catch (Exception e)
            {
                // A failing action must not stay due and throw again every frame.
                Log.Error($"LogicScheduler action \"{unit.key}\" failed: {e}");
            }
            // Only the first occurrence goes: a unit the action re-scheduled waits at its new place.
            mScheduleList.Remove(unit);
        }
    }

    ScheduleUnit? Find(string key)
    {
        foreach (var unit in mScheduleList)
            if (unit.key == key) return unit;
        return null;
    }
}
