namespace Pellmoor.Platform.Services;

/// <summary>The phone host activity: methods called by name with integer arguments.</summary>
public interface IHostActivity
{
    void Call(string method, int[] args);
}
