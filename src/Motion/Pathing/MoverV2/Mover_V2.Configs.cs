namespace Tessel.Pathing;

public partial class Mover_V2
{
    /// <summary>Speed settings.</summary>
    [Serializable]
    public class ConfigTranslate
    {
        /// <summary>Distance units per second.</summary>
        public float moveSpeed = 10f;

        /// <summary>Distance units per second.</summary>
        public float MoveSpeed => moveSpeed;
    }

    /// <summary>Turning settings.</summary>
    [Serializable]
    public class ConfigRotate
    {
        /// <summary>How turning works.</summary>
        public RotateMode rotateMode = RotateMode.Instant;

        /// <summary>Degrees per second.</summary>
        public float rotateSpeed = 360f;

        /// <summary>Degrees per distance unit moved.</summary>
        public float translateToRotateRatio = 90f;

        /// <summary>How turning works.</summary>
        public RotateMode RotateMode => rotateMode;

        /// <summary>Degrees per second.</summary>
        public float RotateSpeed => rotateSpeed;

        /// <summary>Degrees per distance unit moved.</summary>
        public float TranslateToRotateRatio => translateToRotateRatio;
    }
}
