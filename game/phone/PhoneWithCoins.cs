using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Runner;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Players;

/// <summary>
/// The runner's phone: a swipe sends it running one way until something stops it. Every coin it runs through joins
/// the stack under it, lifting the phone and pulling the camera back; on the road of winning the stack is spent, one
/// coin left behind on the road per removal. While this phone exists the physics steps every 0.01 s.
/// </summary>
public partial class PhoneWithCoins : Phone, ITriggerEnterHandler, ITriggerStayHandler
{
    public const float PHYSICS_STEP = 0.01f;
    public const float DEFAULT_PHYSICS_STEP = 0.02f;

    /// <summary>Below this squared speed the phone counts as standing.</summary>
    private const float MOVING_SQR_SPEED = 5f;
    private const float SETTLED_DISTANCE = 0.01f;
    private const float SETTLE_RATE = 50f;
    private const int COUNT_OF_COINS_IN_THE_END = 45;

    [SerializeField] private float _speed;
    [SerializeField] private float _offsetToNewCoin;
    [SerializeField] private float _offsetToRemoveCoin;
    [SerializeField] private CoinForPhone _startCoin;
    [SerializeField] private CoinForPhone _coinToPhoneTemplate;
    [SerializeField] private Vector3 _cameraOffsetIncrease;
    [SerializeField] private int _maxCountOfCoins;
    [SerializeField] private Transform _coinsParent;
    [SerializeField] private Vector3 _offsetInRoadOfWinning;

    private readonly List<CoinForPhone> _coins = [];
    private CameraMovement? _cameraMovement;
    private Vector3 _direction;
    private bool _decreasing;
    private float _currentPosZ;
    private readonly int _countOfCoinsInTheEnd = COUNT_OF_COINS_IN_THE_END;
    private Routine? _settingNewPos;
    private bool _inRoadOfWinning;
    private int _coinsByTime;

    /// <summary>Raised after a coin joined the stack, with the new count.</summary>
    public event Action<int>? CoinAdded;

    /// <summary>The stack, from the start coin to the newest.</summary>
    public IReadOnlyList<CoinForPhone> Coins => _coins;

    public Vector3 Direction => _direction;

    public bool IsDecreasing => _decreasing;

    public bool InRoadOfWinning => _inRoadOfWinning;

    /// <summary>Coins removed per step in the bulk case, fixed at the first removal.</summary>
    public int CoinsByTime => _coinsByTime;

    public void MoveUp() => Run(Vector3.UnitZ, Quaternion.Identity);

    public void MoveDown() => Run(-Vector3.UnitZ, Rotations.Euler(0f, 180f, 0f));

    public void MoveLeft() => Run(-Vector3.UnitX, Rotations.Euler(0f, -90f, 0f));

    public void MoveRight() => Run(Vector3.UnitX, Rotations.Euler(0f, 90f, 0f));

    /// <summary>Sends the phone running along the current direction at the run speed, from standstill.</summary>
    public void Move()
    {
        _rb.Velocity = Vector3.Zero;
        PlaySound();
        _rb.AddForce(_direction * _speed, ForceMode.VelocityChange);
    }

    public override void StopMoving(bool invokeEndAction)
    {
        _direction = Vector3.Zero;
        _rb.Velocity = Vector3.Zero;
        base.StopMoving(invokeEndAction);
    }

    public void IncreaseMoveSpeedOn(float value)
    {
        if (value > 0f)
        {
            _rb.Velocity *= value;
        }
    }

    /// <summary>The charger takes the phone: the stack stays where it stands, and every routine of the phone ends.</summary>
    public override void StartCharging()
    {
        DestroyAllCoins();
        StopAllRoutines();
    }

    /// <summary>Stacks one more coin under the phone, up to one start coin plus the stack limit.</summary>
    public void AddCoin()
    {
        if (_coins.Count > _maxCountOfCoins)
        {
            return;
        }

        _cameraMovement?.IncreaseOffset(_cameraOffsetIncrease);
        var copy = Instantiate(_coinToPhoneTemplate, _coinsParent);
        copy.GameObject.SetActive(true);
        copy.Transform.LocalPosition = _coins[^1].Transform.LocalPosition - new Vector3(0f, _offsetToNewCoin, 0f);
        Transform.Position += new Vector3(0f, _offsetToNewCoin, 0f);
        _coins.Add(copy);
        CoinAdded?.Invoke(_coins.Count);
    }

    /// <summary>
    /// Takes <paramref name="count"/> coins off the bottom of the stack: the first stays behind in the world, the rest
    /// vanish, and the phone eases down by as many coins. More than the stack holds takes nothing.
    /// </summary>
    public void DecreaseCoin(int count)
    {
        if (count > _coins.Count)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            _cameraMovement?.DecreaseOffset(_cameraOffsetIncrease);
            var coin = _coins[^1];
            _coins.RemoveAt(_coins.Count - 1);
            if (i == 0)
            {
                coin.Transform.SetParent(null, worldPositionStays: true);
            }
            else
            {
                Destroy(coin.GameObject);
            }
        }

        var target = Transform.Position - new Vector3(0f, _offsetToNewCoin * count, 0f);
        if (_settingNewPos is not null)
        {
            StopRoutine(_settingNewPos);
        }

        _settingNewPos = StartRoutine(SettingNewPos(target));
    }

    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!_decreasing && other.GameObject.TryGetComponent<Coin>(out _))
        {
            AddCoin();
            Destroy(other.GameObject);
        }

        if (!_inRoadOfWinning && other.GameObject.TryGetComponent<RoadOfWinning>(out _))
        {
            _cameraMovement?.LookAtOn();
            _cameraMovement?.SetOffset(_offsetInRoadOfWinning);
            IncreaseMoveSpeedOn(2f);
            _inRoadOfWinning = true;
        }
    }

    /// <summary>The road-of-winning step: while on the road, a removal every so far along z, more at once the fuller the stack.</summary>
    public void OnTriggerStay(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!other.GameObject.TryGetComponent<RoadOfWinning>(out var road))
        {
            return;
        }

        if (_currentPosZ != 0f && MathF.Abs(Transform.Position.Z - _currentPosZ) <= _offsetToRemoveCoin)
        {
            return;
        }

        if (!_decreasing)
        {
            _coinsByTime = (int)MathF.Round(_coins.Count / (float)_countOfCoinsInTheEnd, MidpointRounding.ToEven);
            Transform.SetParent(road.Transform, worldPositionStays: true);
        }

        var third = other.Bounds.Size.Z / 3f;
        var localZ = Transform.LocalPosition.Z;
        var n = (float)_countOfCoinsInTheEnd;
        _decreasing = true;
        var threshold = ((third * 0.5f) + localZ) * n / third + n;
        DecreaseCoin(threshold > _coins.Count ? 1 : _coinsByTime);
        _currentPosZ = Transform.Position.Z;
        var position = Transform.Position;
        Transform.Position = new Vector3(road.Transform.Position.X, position.Y, position.Z);
    }

    protected override void Start()
    {
        base.Start();
        _cameraMovement = FindObjectOfType<CameraMovement>();
        _coins.Add(_startCoin);
        Time.FixedDeltaTime = PHYSICS_STEP;
    }

    protected override void Update() => Moving = _rb.SqrSpeed > MOVING_SQR_SPEED;

    protected override void OnDestroy() => Time.FixedDeltaTime = DEFAULT_PHYSICS_STEP;

    private void Run(Vector3 direction, Quaternion rotation)
    {
        MoveOn();
        _direction = direction;
        Move();
        Transform.Rotation = rotation;
    }

    private void DestroyAllCoins()
    {
        if (_coins.Count > 0)
        {
            _coinsParent.SetParent(null, worldPositionStays: true);
        }
    }

    private IEnumerator<YieldInstruction?> SettingNewPos(Vector3 newPos)
    {
        while (Vector3.Distance(Transform.Position, newPos) > SETTLED_DISTANCE)
        {
            var position = Transform.Position;
            newPos = new Vector3(position.X, newPos.Y, position.Z);
            Transform.Position = Vector3.Lerp(position, newPos, Mathf.Clamp01(SETTLE_RATE * Time.DeltaTime));
            yield return WaitForEndOfFrame.Instance;
        }

        Transform.Position = newPos;
    }
}
