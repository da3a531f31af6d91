using System.Collections;

namespace Pellmoor.Platform;

public enum CallState { Waiting, Running, Complete, Cancelled }
