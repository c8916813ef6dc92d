/// <summary>
/// Float grids addressed [x, y]: the first dimension is the width, the second the height. Operations that return
/// a grid allocate it; the "InPlace" ones and those taking a result grid write into the grid given.
/// </summary>
public static partial class ArrayExtensions
{
    public enum ConvolutionMethod
    {
        /// <summary>A point around which the kernel does not fit yields 0.</summary>
        ZeroOutOfBounds = 0,
    }

    /// <summary>The element-wise product over a1's size; a2 must be at least as large.</summary>
    public static float[,] HadamardProduct(this float[,] a1, float[,] a2)
    {
        int width = a1.GetLength(0), height = a1.GetLength(1);
        var result = new float[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                result[x, y] = a1[x, y] * a2[x, y];
        return result;
    }

    public static void MultiplyInPlace(this float[,] grid, float factor)
    {
        int width = grid.GetLength(0), height = grid.GetLength(1);
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                grid[x, y] *= factor;
    }

    /// <summary>Divides every element; a divisor of 0 logs an error and leaves the grid as it was.</summary>
    public static void DivideInPlace(this float[,] grid, float divisor)
    {
        if (divisor == 0f)
        {
            Debug.LogError("Dividing by 0");
            return;
        }
        int width = grid.GetLength(0), height = grid.GetLength(1);
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                grid[x, y] /= divisor;
    }

    public static bool IsSquare(this float[,] grid) => grid.GetLength(0) == grid.GetLength(1);

    public static float[,] Transpose(this float[,] a)
    {
        int width = a.GetLength(0), height = a.GetLength(1);
        var result = new float[height, width];
        for (var i = 0; i < height; i++)
            for (var j = 0; j < width; j++)
                result[i, j] = a[j, i];
        return result;
    }

    /// <summary>Whether (x, y) lies at least the given distances inside the grid's edges.</summary>
    public static bool IsPointInsideEnough(this float[,] grid, int x, int y, int xDistance, int yDistance) =>
        xDistance <= x && x < grid.GetLength(0) - xDistance && yDistance <= y && y < grid.GetLength(1) - yDistance;

    /// <summary>
    /// A new window copied from around (x, y), the point at the window's centre. Windows must be odd-sized and
    /// inside the grid: anything else reaches past an array and throws.
    /// </summary>
    public static float[,] ComputeWindowCenteredAtPoint(this float[,] grid, int windowWidth, int windowHeight, int x, int y)
    {
        var window = new float[windowWidth, windowHeight];
        int hw = windowWidth / 2, hh = windowHeight / 2;
        for (var i = -hw; i <= hw; i++)
            for (var j = 0; j <= 2 * hh; j++)
                window[hw + i, j] = grid[x + i, y - hh + j];
        return window;
    }

    /// <summary>Writes the window's values back around (x, y), the reverse of <see cref="ComputeWindowCenteredAtPoint"/>.</summary>
    public static void SetWindowValuesCenteredAtPoint(this float[,] grid, float[,] window, int x, int y)
    {
        int hw = window.GetLength(0) / 2, hh = window.GetLength(1) / 2;
        for (var i = -hw; i <= hw; i++)
            for (var j = 0; j <= 2 * hh; j++)
                grid[x + i, y - hh + j] = window[hw + i, j];
    }

    /// <summary>The unmirrored kernel sum at (x, y); 0 where the kernel does not fit inside the grid.</summary>
    public static float Convolute(this float[,] a, float[,] kernel, ConvolutionMethod method, int x, int y)
    {
        int hw = kernel.GetLength(0) / 2, hh = kernel.GetLength(1) / 2;
        if (method != ConvolutionMethod.ZeroOutOfBounds || !a.IsPointInsideEnough(x, y, hw, hh))
            return 0f;
        var sum = 0f;
        for (var i = -hw; i <= hw; i++)
            for (var j = 0; j <= 2 * hh; j++)
                sum += a[x + i, y - hh + j] * kernel[hw + i, j];
        return sum;
    }

    /// <summary>Fills res (at least a's size) with the point convolution at every point of a: a border half a kernel wide stays 0.</summary>
    public static void Convolute(this float[,] a, float[,] kernel, ConvolutionMethod method, ref float[,] res)
    {
        int width = a.GetLength(0), height = a.GetLength(1);
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                res[x, y] = a.Convolute(kernel, method, x, y);
    }
}
