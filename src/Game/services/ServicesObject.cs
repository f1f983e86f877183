using CommonWorkFlow.SDKManager;

/// <summary>The loading scene's services object: the data loader and the supervisor, kept across the scene change.</summary>
public static class ServicesObject
{
    public const string ObjectName = "Services";

    /// <summary>
    /// Makes the object and lets the supervisor start up at once, which loads every table and the save.
    /// It is kept across scenes before its components are added, so they wake while the scene is still being built.
    /// </summary>
    public static SDKSupervisorDemo Create()
    {
        var services = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(services);
        services.AddComponent<DBManager>();
        return services.AddComponent<SDKSupervisorDemo>();
    }
}
