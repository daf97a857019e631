Console.WriteLine("Furlong");
