Console.WriteLine("Brelvik");
