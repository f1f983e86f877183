public partial class GameController
{
    /// <summary>The loader that owns the save documents; it lives on the services object.</summary>
    public DBManager? m_DBManager;

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) return;
        m_DBManager ??= FindObjectOfType<DBManager>(true);
        m_DBManager?.SaveData();
    }
}
