using System.Globalization;

public static partial class GameDataUtils
{
    /// <summary><paramref name="_integer0"/> × <paramref name="_integer1"/> / 1000, truncated.</summary>
    public static BigInteger MultiplyBigInteger(BigInteger _integer0, BigInteger _integer1) => _integer0 * _integer1 / intshift;

    /// <summary>The product / 10^6, truncated.</summary>
    public static BigInteger MultiplyBigInteger_W(BigInteger _integer0, BigInteger _integer1) => _integer0 * _integer1 / intshift_W;

    /// <summary>The product / 10^9, truncated.</summary>
    public static BigInteger MultiplyBigInteger_WW(BigInteger _integer0, BigInteger _integer1) => _integer0 * _integer1 / intshift_WW;

    /// <summary>Decimal length − 8 for amounts of nine or more characters, else 0.</summary>
    public static int getBigIntegerIndex(BigInteger bigNum)
    {
        int length = bigNum.ToString(CultureInfo.InvariantCulture).Length;
        return length >= 9 ? length - 8 : 0;
    }

    /// <summary>Decimal text to an amount; throws on anything else.</summary>
    public static BigInteger GetBigIntegerInString(string strInt) => BigInteger.Parse(strInt, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary><paramref name="num"/> counted in units of the unit list: num × 1000^unitNum.</summary>
    public static BigInteger getBigInteger(BigInteger num, int unitNum) => num * BigInteger.Pow(T, 3 * unitNum);

    /// <summary>Integer square root (Newton from a power of two near the root).</summary>
    public static BigInteger Sqrt(BigInteger n)
    {
        if (n.IsZero) return BigInteger.Zero;
        if (n.Sign < 0) throw new ArithmeticException("NaN");

        int bitLength = (int)Math.Ceiling(BigInteger.Log(n, 2));
        BigInteger root = BigInteger.One << (bitLength / 2);
        while (!isSqrt(n, root))
        {
            root += n / root;
            root /= 2;
        }
        return root;
    }

    static bool isSqrt(BigInteger n, BigInteger root)
    {
        BigInteger lower = root * root;
        BigInteger upper = (root + 1) * (root + 1);
        return n >= lower && n < upper;
    }

    public static BigInteger SplitLevelGetCost(BigInteger baseNum, int powindex) => BigInteger.Pow(baseNum, powindex);

    /// <summary>Level cost of a production row, scaled by 10^6 once.</summary>
    public static BigInteger SplitLevelGetCost(int level, int productionID) => BigIntegerPowMutil(level, productionID, 0);

    /// <summary>
    /// Composes the cost of <paramref name="level"/> from the row's factors for its thousands,
    /// hundreds, tens and units; each factor carries the 10^6 scale, so all but one are divided out.
    /// </summary>
    public static BigInteger BigIntegerPowMutil(int level, int productionID, int test)
    {
        if (level == 0) level = 1;
        if (level > 49998) level = 49999;

        _Bigger = level / 1000;
        _NBigger = level / 100 % 10;
        _Normal = level / 10 % 10;
        _Small = level % 10;

        Dictionary<int, BigInteger> row = m_ProductionMathfNew[productionID].MathfNub;
        BigInteger thousands = BigInteger.One;
        BigInteger hundreds = BigInteger.One;
        BigInteger tens = BigInteger.One;
        BigInteger units = BigInteger.One;
        int used = 0;

        if (_Bigger > 0)
        {
            used = 1;
            if (row.TryGetValue(_Bigger * 1000, out BigInteger entry))
            {
                thousands = entry;
            }
            else if (_Bigger > 10)
            {
                thousands = row[10000] / TPow;
                for (int i = 0; i < _Bigger - 10; i++)
                {
                    thousands *= row[1000];
                    if (i > 0) thousands /= TPow;
                }
            }
            else
            {
                thousands = row[_Bigger * 1000];
            }
        }
        if (_NBigger > 0)
        {
            hundreds = row[_NBigger * 100];
            used++;
        }
        if (_Normal > 0)
        {
            tens = row[_Normal * 10];
            used++;
        }
        if (_Small > 0)
        {
            units = row[_Small];
            used++;
        }

        BigInteger divisor = used <= 1 ? BigInteger.One : BigInteger.Pow(TPow, used - 1);
        BigInteger result = thousands * hundreds * tens * units;
        return divisor.IsOne ? result : result / divisor;
    }
}
