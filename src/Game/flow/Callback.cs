namespace CommonWorkFlow;

// The framework's callback family; any of them may be null, so callers test before invoking.
public delegate void Callback();
public delegate void Callback<T>(T arg1);
public delegate void Callback<T, U>(T arg1, U arg2);
public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);
public delegate void Callback<T, U, V, Y>(T arg1, U arg2, V arg3, Y arg4);
