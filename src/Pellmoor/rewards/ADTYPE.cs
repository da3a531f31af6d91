namespace Pellmoor.Rewards;

/// <summary>The advertising channel a build is made for; it decides when popup buttons appear.</summary>
public enum ADTYPE
{
    抖音 = 0,
    Google = 1,
    微信 = 2,
    IOS国内 = 3,
}
