namespace Template.Scripts.Pool;

/// <summary>An object that a pool can hold; told when it goes in and when it comes out.</summary>
public interface IPoolObject
{
    void OnEnterPool();

    void OnExitPool();
}
